using System.Reflection;
using System.Text.RegularExpressions;
using FourFronts.Desktop.Rendering;
using FourFronts.Engine;

namespace FourFronts.Desktop.Tests;

/// <summary>
/// The engine and the window hold no game content: the game's fronts, arms, figures, surfaces and music live in the
/// game and the kits, and are handed to the engine as data (models, materials, textures, clips, sky looks).
/// </summary>
public class ContentBoundaryTests
{
    /// <summary>Words that name things of this game; none may be a word of an engine or window name.</summary>
    static readonly HashSet<string> GameWords =
    [
        "Soldier", "Enemy", "Weapon", "Gun", "Rifle", "Pistol", "Shotgun", "Sniper", "Grenade", "Ammo", "Bunker", "Tank", "Truck",
        "Crate", "Barrel", "Hut", "Footstep", "Music", "Frozen", "Snow", "Ice", "Desert", "Sand", "Jungle", "Grass",
        "Industrial", "Urban", "Metal", "Concrete", "Wood", "Front", "Blood", "Confetti", "Explosion", "Bullet",
    ];

    [Fact]
    public void Engine_and_window_name_no_game_thing_in_their_types_enum_values_or_presets()
    {
        var found = new List<string>();
        foreach (var assembly in new[] { typeof(Scene).Assembly, typeof(SceneRenderer).Assembly })
        foreach (var type in assembly.GetTypes().Where(t => !t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))))
        {
            if (type.Namespace?.Contains("RenderTest") == true) continue; // the window's own test scene shows game art on purpose
            Check(type.FullName!, type.Name);
            if (type.IsEnum)
                foreach (var value in Enum.GetNames(type)) Check($"{type.FullName}.{value}", value);
            foreach (var member in type.GetMembers(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
                if (member is FieldInfo { IsLiteral: false } or PropertyInfo) Check($"{type.FullName}.{member.Name}", member.Name);
        }
        Assert.True(found.Count == 0, "game things in the engine or the window: " + string.Join(", ", found));

        void Check(string where, string name)
        {
            foreach (Match word in Regex.Matches(name, "[A-Z][a-z]+"))
                if (GameWords.Contains(word.Value)) found.Add(where);
        }
    }
}
