using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using static FourFronts.Engine.Rendering.Models;

namespace FourFronts.Game.Content.Art;

public static partial class Props
{
    /// <summary>The top of a watchtower's deck above the ground, where its marksman stands.</summary>
    public const float WatchtowerDeck = 3.6f;
    /// <summary>The parapet round the deck: high enough to hide the ground at the tower's foot, low enough to shoot over.</summary>
    public const float WatchtowerParapet = 0.75f;
    /// <summary>Half the side of the deck.</summary>
    public const float WatchtowerHalfDeck = 1.6f;

    /// <summary>
    /// A watchtower of timber or steel in <paramref name="frame"/>: four legs with cross braces, a deck
    /// <see cref="WatchtowerDeck"/> m up behind a parapet, a ladder up the back (+Z) and a roof on four posts.
    /// </summary>
    public static SceneObject Watchtower(SceneObject into, Colour frame, TextureData texture, Colour roof)
    {
        var wood = Mat(frame, texture, 2f);
        var dark = Mat(Colour.Lerp(frame, Colour.Black, 0.35f), texture, 2f);
        const float deck = WatchtowerDeck, half = WatchtowerHalfDeck, leg = 1.4f;
        for (var i = 0; i < 4; i++)
        {
            var (x, z) = (i % 2 == 0 ? -leg : leg, i < 2 ? -leg : leg);
            Part(into, "Leg" + i, Primitives.Cube, wood, new(x, deck / 2, z), new(0.22f, deck, 0.22f));
            Part(into, "Post" + i, Primitives.Cube, wood, new(x * 1.05f, deck + 1.2f, z * 1.05f), new(0.12f, 2.4f, 0.12f));
        }
        // Braces cross each side between the legs, so the frame reads as one.
        foreach (var (name, at, turn) in new[] { ("BraceN", new Vector3(0, deck * 0.45f, -leg), AboutY(0)), ("BraceS", new Vector3(0, deck * 0.45f, leg), AboutY(0)),
                     ("BraceW", new Vector3(-leg, deck * 0.45f, 0), AboutY(90)), ("BraceE", new Vector3(leg, deck * 0.45f, 0), AboutY(90)) })
        {
            Part(into, name + "A", Primitives.Cube, dark, at, new(3.6f, 0.1f, 0.08f), turn * AboutZ(48));
            Part(into, name + "B", Primitives.Cube, dark, at, new(3.6f, 0.1f, 0.08f), turn * AboutZ(-48));
        }
        Part(into, "Deck", Primitives.Cube, wood, new(0, deck - 0.1f, 0), new(half * 2, 0.2f, half * 2));
        const float p = WatchtowerParapet;
        Part(into, "ParapetN", Primitives.Cube, wood, new(0, deck + p / 2, -half + 0.05f), new(half * 2, p, 0.1f));
        Part(into, "ParapetS", Primitives.Cube, wood, new(0, deck + p / 2, half - 0.05f), new(half * 2, p, 0.1f));
        Part(into, "ParapetW", Primitives.Cube, wood, new(-half + 0.05f, deck + p / 2, 0), new(0.1f, p, half * 2));
        Part(into, "ParapetE", Primitives.Cube, wood, new(half - 0.05f, deck + p / 2, 0), new(0.1f, p, half * 2));
        Part(into, "Rail", Primitives.Cube, dark, new(0, deck + p, 0), new(half * 2 + 0.1f, 0.06f, half * 2 + 0.1f));
        Part(into, "Roof", Primitives.Cube, Mat(roof, texture, 2f), new(0, deck + 2.45f, 0), new(half * 2 + 0.6f, 0.14f, half * 2 + 0.6f));
        // The ladder runs up the back to the top of the parapet.
        var top = deck + p;
        Part(into, "LadderL", Primitives.Cube, dark, new(-0.3f, top / 2, half + 0.25f), new(0.07f, top, 0.07f));
        Part(into, "LadderR", Primitives.Cube, dark, new(0.3f, top / 2, half + 0.25f), new(0.07f, top, 0.07f));
        for (var r = 1; r * 0.35f < top; r++)
            Part(into, "Rung" + r, Primitives.Cube, dark, new(0, r * 0.35f, half + 0.25f), new(0.6f, 0.05f, 0.05f));
        return into;
    }
}
