using FourFronts.Engine.UI;
using FourFronts.Game.Content;

namespace FourFronts.Game.Menus.Art;

/// <summary>
/// The fronts' paintings for the menus, made on worker threads from the first screen that asks (the splash starts
/// them), so that no screen waits for one: a screen shows a painting once <see cref="Ready"/> has it (see
/// <see cref="FrontPainting"/>).
/// </summary>
public sealed class FrontPaintings
{
    public const int Width = 960, Height = 540;

    static FrontPaintings? shelf;

    /// <summary>The paintings the menus show, started on first use; a test can hand in paintings of its own.</summary>
    public static FrontPaintings Shelf
    {
        get => LazyInitializer.EnsureInitialized(ref shelf, Paint);
        set => shelf = value;
    }

    readonly Task<Sprite>[] jobs;

    public FrontPaintings(Task<Sprite>[] jobs) => this.jobs = jobs;

    /// <summary>Starts painting every front in the background (once a process).</summary>
    public static void Start() => _ = Shelf;

    static FrontPaintings Paint() => new([.. Fronts.All.Select(f => Task.Run(() => Painting(f)))]);

    static Sprite Painting(FrontData front)
    {
        var p = front.Painting(Width, Height);
        return Sprite.FromImage($"menu/front{front.Index}", PngBytes.Encode(p), p.Width, p.Height);
    }

    /// <summary>The painting of a front once it is made, else null (an index without a front: Frozen). Allocates nothing.</summary>
    public Sprite? Ready(int envIndex)
    {
        var job = jobs[Fronts.For(envIndex).Index - 1];
        return job.IsCompletedSuccessfully ? job.Result : null;
    }

    /// <summary>Waits for the painting (for tools and tests; a screen never waits).</summary>
    public Sprite Wait(int envIndex) => jobs[Fronts.For(envIndex).Index - 1].GetAwaiter().GetResult();
}
