using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Content;

namespace FourFronts.Game.Menus.Art;

/// <summary>
/// The painted sprites of the menus, made once on first use and shared (safe from a background scene build).
/// </summary>
public static class MenuArt
{
    const int IconSize = 64;

    static readonly Lazy<Sprite>[] fronts = [.. Fronts.All.Select(f => Make($"menu/front{f.Index}", () => f.Painting(480, 270)))];
    static readonly Lazy<Sprite> backdrop = Make("menu/backdrop", () => IconPaintings.Backdrop(320, 180));
    static readonly Lazy<Sprite> coin = Make("menu/coin", () => IconPaintings.Coin(IconSize));
    static readonly Lazy<Sprite> diamond = Make("menu/diamond", () => IconPaintings.Diamond(IconSize));
    static readonly Lazy<Sprite> grenade = Make("menu/grenade", () => IconPaintings.Grenade(IconSize));
    static readonly Lazy<Sprite> health = Make("menu/health", () => IconPaintings.Health(IconSize));
    static readonly Lazy<Sprite> star = Make("menu/star", () => IconPaintings.Star(128));
    static readonly Lazy<Sprite> padlock = Make("menu/lock", () => IconPaintings.Lock(IconSize, Colour.FromBytes(0xC9, 0xA4, 0x4C)));

    // Per-level locks: the lock's body shades from bronze (early levels) to a deep red (the last ones).
    static readonly Lazy<Sprite>[] levelLocks = [.. Enumerable.Range(1, Fronts.MostLevels).Select(l => Make($"menu/lock{l}", () =>
        IconPaintings.Lock(IconSize, Colour.Lerp(Colour.FromBytes(0xC9, 0xA4, 0x4C), Colour.FromBytes(0xA0, 0x32, 0x2C), (l - 1) / (Fronts.MostLevels - 1f)))))];

    static Lazy<Sprite> Make(string name, Func<Picture> paint) => new(() =>
    {
        var p = paint();
        return Sprite.FromImage(name, PngBytes.Encode(p), p.Width, p.Height);
    });

    /// <summary>The landscape of a front, by environment index (an index without a front: Frozen).</summary>
    public static Sprite Front(int envIndex) => fronts[Fronts.For(envIndex).Index - 1].Value;
    public static Sprite Backdrop => backdrop.Value;
    public static Sprite Coin => coin.Value;
    public static Sprite Diamond => diamond.Value;
    public static Sprite Grenade => grenade.Value;
    public static Sprite Health => health.Value;
    public static Sprite Lock => padlock.Value;
    public static Sprite Star => star.Value;
    /// <summary>The lock picture of level <paramref name="level"/> (1 to the most levels of a front).</summary>
    public static Sprite LevelLock(int level) => levelLocks[level - 1].Value;
}
