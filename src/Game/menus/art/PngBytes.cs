using FourFronts.Engine.Web;

namespace FourFronts.Game.Menus.Art;

/// <summary>Encodes a <see cref="Picture"/> as a PNG file in memory (8-bit RGBA, no filtering), as sprites carry pictures.</summary>
public static class PngBytes
{
    public static byte[] Encode(Picture picture) => PngPicture.Encode(picture.Width, picture.Height, picture.Pixels);
}
