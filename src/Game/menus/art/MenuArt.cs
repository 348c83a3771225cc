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

    static readonly Lazy<Sprite> veil = Make("menu/veil", () => IconPaintings.Veil(64, 128));
    static readonly Lazy<Sprite> panel = Make("menu/panel", () => FramePaintings.Panel(96), SliceBorder.All(30));
    static readonly Lazy<Sprite> band = Make("menu/band", () => FramePaintings.Band(48), new(14, 8, 14, 8));
    static readonly Lazy<Sprite> shadow = Make("menu/shadow", () => FramePaintings.Shadow(96, 32), SliceBorder.All(40));
    static readonly Lazy<Sprite> button = Make("menu/button", () => FramePaintings.Button(48), SliceBorder.All(14));
    static readonly Lazy<Sprite> tile = Make("menu/tile", () => FramePaintings.Tile(96, TileLook.Rest), SliceBorder.All(30));
    static readonly Lazy<Sprite> tileLit = Make("menu/tile-lit", () => FramePaintings.Tile(96, TileLook.Lit), SliceBorder.All(30));
    static readonly Lazy<Sprite> tilePressed = Make("menu/tile-pressed", () => FramePaintings.Tile(96, TileLook.Pressed), SliceBorder.All(30));
    static readonly Lazy<Sprite> glow = Make("menu/glow", () => FramePaintings.Glow(128, 24), SliceBorder.All(48));

    static Lazy<Sprite> Make(string name, Func<Picture> paint, SliceBorder border = default) => new(() =>
    {
        var p = paint();
        return new Sprite(name) { EncodedImage = PngBytes.Encode(p), Width = p.Width, Height = p.Height, Border = border };
    });

    /// <summary>A darkening over a painting: strong at the top and the foot, light in the middle.</summary>
    public static Sprite Veil => veil.Value;
    /// <summary>A panel's framed face (nine-slice, drawn white).</summary>
    public static Sprite Panel => panel.Value;
    /// <summary>The strip behind a panel's title (nine-slice).</summary>
    public static Sprite Band => band.Value;
    /// <summary>The soft drop shadow under panels and tiles (nine-slice, drawn in the shadow's colour).</summary>
    public static Sprite Shadow => shadow.Value;
    /// <summary>A bevelled button face in greys, tinted with the button's colour (nine-slice).</summary>
    public static Sprite Button => button.Value;
    /// <summary>A level tile in greys, tinted by the level's state (nine-slice).</summary>
    public static Sprite Tile => tile.Value;
    /// <summary>The tile under the pointer: a bright rim.</summary>
    public static Sprite TileLit => tileLit.Value;
    /// <summary>The tile held down: pushed in, the light from below.</summary>
    public static Sprite TilePressed => tilePressed.Value;
    /// <summary>The ring round the level to play next (nine-slice).</summary>
    public static Sprite Glow => glow.Value;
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
