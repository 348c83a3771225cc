using FourFronts.Engine;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Menus.Art;

/// <summary>
/// The painted sprites of the menus, made once on first use and shared (safe from a background scene build).
/// </summary>
public static class MenuArt
{
    const int IconSize = 64;

    static readonly Lazy<Sprite>[] fronts = [.. Enumerable.Range(1, 4).Select(e => Make($"menu/front{e}", () => FrontPaintings.Paint(e, 480, 270)))];
    static readonly Lazy<Sprite> backdrop = Make("menu/backdrop", () => IconPaintings.Backdrop(320, 180));
    static readonly Lazy<Sprite> coin = Make("menu/coin", () => IconPaintings.Coin(IconSize));
    static readonly Lazy<Sprite> diamond = Make("menu/diamond", () => IconPaintings.Diamond(IconSize));
    static readonly Lazy<Sprite> grenade = Make("menu/grenade", () => IconPaintings.Grenade(IconSize));
    static readonly Lazy<Sprite> health = Make("menu/health", () => IconPaintings.Health(IconSize));
    static readonly Lazy<Sprite> star = Make("menu/star", () => IconPaintings.Star(128));
    static readonly Lazy<Sprite> padlock = Make("menu/lock", () => IconPaintings.Lock(IconSize, Colour.FromBytes(0xC9, 0xA4, 0x4C)));

    // Per-level locks: the lock's body shades from bronze (early levels) to a deep red (the last ones).
    static readonly Lazy<Sprite>[] levelLocks = [.. Enumerable.Range(1, 30).Select(l => Make($"menu/lock{l}", () =>
        IconPaintings.Lock(IconSize, Colour.Lerp(Colour.FromBytes(0xC9, 0xA4, 0x4C), Colour.FromBytes(0xA0, 0x32, 0x2C), (l - 1) / 29f))))];

    static Lazy<Sprite> Make(string name, Func<Picture> paint) => new(() =>
    {
        var p = paint();
        return Sprite.FromImage(name, PngBytes.Encode(p), p.Width, p.Height);
    });

    /// <summary>The landscape of environment 1..4 (any other index: Frozen).</summary>
    public static Sprite Front(int envIndex) => fronts[envIndex is >= 1 and <= 4 ? envIndex - 1 : 0].Value;
    public static Sprite Backdrop => backdrop.Value;
    public static Sprite Coin => coin.Value;
    public static Sprite Diamond => diamond.Value;
    public static Sprite Grenade => grenade.Value;
    public static Sprite Health => health.Value;
    public static Sprite Lock => padlock.Value;
    public static Sprite Star => star.Value;
    /// <summary>The lock picture of level <paramref name="level"/> (1 to 30).</summary>
    public static Sprite LevelLock(int level) => levelLocks[level - 1].Value;
}
