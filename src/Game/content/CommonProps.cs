/*
 * Pairs each prop's drawing code with hand-written boxes that stand for its solid shape. Every
 * entry is a PropLook made of a builder, which adds the visible model under the node it is given,
 * and one or more tagged boxes in the same local space, mostly made through S. The boxes are not
 * derived from the model, so a change to one needs the matching change to the other. Looks with
 * fixed colours are shared static instances, while those that take a colour, texture or material
 * build a new PropLook on each call.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content.Art;

namespace FourFronts.Game.Content;

/// <summary>The props that look alike on every front, in the colours a front gives them; fronts build their palettes of these.</summary>
public static class CommonProps
{
    static readonly Material Sandbag = Material.Shared(new Colour(0.62f, 0.58f, 0.48f), Textures.Sand, 2f);

    /// <summary>
    /// The position is the box's centre and the size its full extent, so a box rests on the ground
    /// when y is half of sy: the crate has 0.6 for a height of 1.2.
    /// </summary>
    static PropSolid S(string tag, float x, float y, float z, float sx, float sy, float sz) => new(tag, new Vector3(x, y, z), new Vector3(sx, sy, sz));

    public static readonly PropLook Crate = new((p, _) => Props.Crate(p, 1.2f), S("Wood", 0, 0.6f, 0, 1.2f, 1.2f, 1.2f));

    /// <summary>
    /// The lower box spans both bottom crates: x from -1.25 to 1.25, and z from -0.6 to 0.7 because
    /// Low2 sits 0.1 forward. The upper is 1.5 wide because a 1.2 crate turned by 0.3 rad reaches
    /// 0.6 × (cos 0.3 + sin 0.3) ≈ 0.75 each way.
    /// </summary>
    public static readonly PropLook CrateStack = new((p, _) =>
    {
        Props.Crate(Models.Group(p, "Low1", new Vector3(-0.65f, 0, 0)), 1.2f);
        Props.Crate(Models.Group(p, "Low2", new Vector3(0.65f, 0, 0.1f)), 1.2f);
        Props.Crate(Models.Group(p, "Top", new Vector3(0, 1.2f, 0), Quaternion.CreateFromAxisAngle(Axes.Up, 0.3f)), 1.2f);
    }, S("Wood", 0, 0.6f, 0.05f, 2.5f, 1.2f, 1.3f), S("Wood", 0, 1.8f, 0, 1.5f, 1.2f, 1.5f));

    public static PropLook Barrel(Colour colour) => new((p, _) => Props.Barrel(p, colour), S("Metal", 0, 0.45f, 0, 0.6f, 0.9f, 0.6f));

    /// <summary>
    /// The one look that uses the builder's second argument, handing it on to the rock's model; the
    /// box stays the same whatever its value.
    /// </summary>
    public static PropLook Rock(Colour colour) => new((p, i) => Props.Rock(p, 2f, i, colour), S("Concrete", 0.2f, 0.6f, 0, 2.2f, 1.3f, 1.8f));

    /// <summary>
    /// The two short walls at -Z cover x from -2 to -0.5 and from 0.5 to 2, which leaves a doorway
    /// 1 m wide. The roof has no box.
    /// </summary>
    public static PropLook Hut(Colour roof) => new((p, _) => Props.Hut(p, roof),
        S("Wood", 0, 1.25f, 1.9f, 4f, 2.5f, 0.2f), S("Wood", -1.9f, 1.25f, 0, 0.2f, 2.5f, 4f), S("Wood", 1.9f, 1.25f, 0, 0.2f, 2.5f, 4f),
        S("Wood", -1.25f, 1.25f, -1.9f, 1.5f, 2.5f, 0.2f), S("Wood", 1.25f, 1.25f, -1.9f, 1.5f, 2.5f, 0.2f));

    /// <summary>
    /// The -Z wall stops at 1.2 while the others reach 2.2, where the roof slab begins, so a slit 1
    /// m high stays open to see and shoot through.
    /// </summary>
    public static readonly PropLook Barracks = new((p, _) => Props.Bunker(p),
        S("Concrete", 0, 1.1f, 2.3f, 6f, 2.2f, 0.5f), S("Concrete", -2.8f, 1.1f, 0, 0.5f, 2.2f, 5f), S("Concrete", 2.8f, 1.1f, 0, 0.5f, 2.2f, 5f),
        S("Concrete", 0, 0.6f, -2.3f, 6f, 1.2f, 0.5f), S("Concrete", 0, 2.45f, 0, 6.6f, 0.5f, 5.6f));

    public static PropLook Truck(Colour colour) => new((p, _) => Props.Truck(p, colour), S("Metal", 0, 1.5f, 0, 2.3f, 2.6f, 6.8f)) { Tracks = WheelTracks.Tyres };

    public static readonly PropLook Sandbags = new((p, _) =>
    {
        // Integer division gives the row and the remainder the column: bag 4 lands at x = 0, y =
        // 0.65, the middle of the upper row.
        for (var i = 0; i < 6; i++)
            Models.Part(p, "Bag" + i, Primitives.UnitSphere, Sandbag, new Vector3((i % 3 - 1) * 0.9f, 0.25f + i / 3 * 0.4f, 0), new Vector3(0.95f, 0.42f, 0.55f));
    }, S("Dirt", 0, 0.55f, 0, 2.8f, 1.1f, 0.6f));

    /// <summary>A low bank of the front's loose ground (drifted snow, blown sand) that stops bullets like earth.</summary>
    public static PropLook Bank(Material ground) => new((p, _) =>
        Models.Part(p, "Drift", Primitives.UnitSphere, ground, new Vector3(0, 0.2f, 0), new Vector3(6f, 2.2f, 2.4f)), S("Dirt", 0, 0.5f, 0, 5f, 1.1f, 1.8f));

    /// <summary>
    /// Runs from its origin along +X, so the box is centred at half the length; a placement sets
    /// the fence's end, not its middle.
    /// </summary>
    public static readonly PropLook Fence = new((p, _) => Props.Fence(p, 8f), S("Wood", 4f, 0.6f, 0, 8f, 1.2f, 0.15f));

    /// <summary>A 6 m wall along +X, 2.5 m high.</summary>
    public static PropLook Wall(TextureData texture, Colour colour, string tag = "Concrete") =>
        new((p, _) => Props.Wall(p, 6f, 2.5f, texture, colour), S(tag, 3f, 1.25f, 0, 6f, 2.5f, 0.3f)) { Walled = true };

    /// <summary>
    /// The -Z side is two panels and a lintel, leaving a gate 4 m wide and 4.5 m high.
    /// </summary>
    public static readonly PropLook Warehouse = new((p, _) => Props.Warehouse(p),
        S("Metal", 0, 3f, 4.9f, 16f, 6f, 0.2f), S("Metal", -7.9f, 3f, 0, 0.2f, 6f, 10f), S("Metal", 7.9f, 3f, 0, 0.2f, 6f, 10f),
        S("Metal", -5f, 3f, -4.9f, 6f, 6f, 0.2f), S("Metal", 5f, 3f, -4.9f, 6f, 6f, 0.2f), S("Metal", 0, 5.25f, -4.9f, 4f, 1.5f, 0.2f),
        S("Metal", 0, 6.1f, 0, 16.6f, 0.2f, 10.6f));

    public static PropLook Tank(Colour colour) => new((p, _) => Props.Tank(p, colour),
        S("Metal", 0, 1.1f, 0, 3.2f, 1f, 6.6f), S("Metal", -1.75f, 0.55f, 0, 0.7f, 1.1f, 7f), S("Metal", 1.75f, 0.55f, 0, 0.7f, 1.1f, 7f),
        S("Metal", 0, 2f, 0.3f, 2.2f, 0.8f, 2.8f)) { Tracks = WheelTracks.Treads };

    /// <summary>
    /// A watchtower in the front's timber or steel: solid legs, deck, parapet and roof, so that the parapet stops
    /// sight and bullets like a wall and the deck holds the marksman up.
    /// </summary>
    public static PropLook Watchtower(Colour frame, TextureData texture, Colour roof, string tag = "Wood")
    {
        // The first three sizes come from Props and follow the model; the leg offset is a number
        // kept here, to be changed by hand along with the model's legs.
        const float deck = Props.WatchtowerDeck, half = Props.WatchtowerHalfDeck, parapet = Props.WatchtowerParapet, leg = 1.4f;
        // Centre height of the parapet boxes, which puts their bottom edge on the deck's top
        // surface.
        var y = deck + parapet / 2;
        return new((p, _) => Props.Watchtower(p, frame, texture, roof),
            S(tag, -leg, deck / 2, -leg, 0.22f, deck, 0.22f), S(tag, leg, deck / 2, -leg, 0.22f, deck, 0.22f),
            S(tag, -leg, deck / 2, leg, 0.22f, deck, 0.22f), S(tag, leg, deck / 2, leg, 0.22f, deck, 0.22f),
            S(tag, 0, deck - 0.1f, 0, half * 2, 0.2f, half * 2),
            S(tag, 0, y, -half + 0.05f, half * 2, parapet, 0.1f), S(tag, 0, y, half - 0.05f, half * 2, parapet, 0.1f),
            S(tag, -half + 0.05f, y, 0, 0.1f, parapet, half * 2), S(tag, half - 0.05f, y, 0, 0.1f, parapet, half * 2),
            S(tag, 0, deck + 2.45f, 0, half * 2 + 0.6f, 0.14f, half * 2 + 0.6f));
    }
}
