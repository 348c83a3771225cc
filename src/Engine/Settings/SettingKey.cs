namespace FourFronts.Engine;

/// <summary>
/// A setting of the store declared once, with its key, its default, the values it may take and a line saying what it
/// is for. Reads of a missing or out-of-range value give the default or the nearest allowed value, so a hand-edited
/// or older settings.json can never put the game outside what the menu offers.
/// </summary>
public abstract class SettingKey(string name, string comment)
{
    /// <summary>The store's key.</summary>
    public string Name { get; } = name;
    /// <summary>What the setting does, in one line (shown by tools, kept beside the declaration).</summary>
    public string Comment { get; } = comment;

    /// <summary>Forgets the stored choice, so the default applies again.</summary>
    public void Reset(SettingsStore store) => store.DeleteKey(Name);

    /// <summary>The stored value as a whole number the menu can step through (a bool is 0 or 1, a float its steps).</summary>
    public abstract int ReadStep(SettingsStore store);
    /// <summary>Stores the step (clamped) and returns the step kept.</summary>
    public abstract int WriteStep(SettingsStore store, int step);
    public abstract int MinStep { get; }
    public abstract int MaxStep { get; }
    public abstract int DefaultStep { get; }

    public override string ToString() => Name;
}

/// <summary>A whole number within <see cref="Min"/>..<see cref="Max"/>; with <see cref="Labels"/> a choice among named values.</summary>
public sealed class IntSetting(string name, int fallback, int min, int max, string comment, string[]? labels = null) : SettingKey(name, comment)
{
    public int Default { get; } = Math.Clamp(fallback, min, max);
    public int Min { get; } = min;
    public int Max { get; } = max;
    /// <summary>Names of the values Min..Max in order, for a choice; null for a plain number.</summary>
    public string[]? Labels { get; } = labels;

    public int Clamp(int value) => Math.Clamp(value, Min, Max);
    public int Read(SettingsStore store) => Clamp(store.GetInt(Name, Default));

    public int Write(SettingsStore store, int value)
    {
        value = Clamp(value);
        store.SetInt(Name, value);
        return value;
    }

    public override int ReadStep(SettingsStore store) => Read(store);
    public override int WriteStep(SettingsStore store, int step) => Write(store, step);
    public override int MinStep => Min;
    public override int MaxStep => Max;
    public override int DefaultStep => Default;
}

/// <summary>An on/off switch, kept as the integer 1 or 0.</summary>
public sealed class BoolSetting(string name, bool fallback, string comment) : SettingKey(name, comment)
{
    public bool Default { get; } = fallback;

    public bool Read(SettingsStore store) => store.GetInt(Name, Default ? 1 : 0) != 0;

    public bool Write(SettingsStore store, bool value)
    {
        store.SetInt(Name, value ? 1 : 0);
        return value;
    }

    public override int ReadStep(SettingsStore store) => Read(store) ? 1 : 0;
    public override int WriteStep(SettingsStore store, int step) => Write(store, step > 0) ? 1 : 0;
    public override int MinStep => 0;
    public override int MaxStep => 1;
    public override int DefaultStep => Default ? 1 : 0;
}

/// <summary>A number within <see cref="Min"/>..<see cref="Max"/>; the menu moves it by <see cref="Step"/>.</summary>
public sealed class FloatSetting(string name, float fallback, float min, float max, float step, string comment) : SettingKey(name, comment)
{
    public float Default { get; } = Math.Clamp(fallback, min, max);
    public float Min { get; } = min;
    public float Max { get; } = max;
    public float Step { get; } = step > 0 ? step : (max - min) / 10f;

    public float Clamp(float value) => float.IsFinite(value) ? Math.Clamp(value, Min, Max) : Default;
    public float Read(SettingsStore store) => Clamp(store.GetFloat(Name, Default));

    public float Write(SettingsStore store, float value)
    {
        value = Clamp(value);
        store.SetFloat(Name, value);
        return value;
    }

    public override int ReadStep(SettingsStore store) => (int)MathF.Round((Read(store) - Min) / Step);
    public override int WriteStep(SettingsStore store, int step)
    {
        step = Math.Clamp(step, 0, MaxStep);
        Write(store, Min + step * Step);
        return step;
    }

    public override int MinStep => 0;
    public override int MaxStep => (int)MathF.Round((Max - Min) / Step);
    public override int DefaultStep => (int)MathF.Round((Default - Min) / Step);
}
