/*
 * Builds a fixed scene, so that every frame measured has the same content to draw. RenderBenchmark
 * registers Build in the scene catalog under Name and loads it from there; MinimalFrame then draws
 * the same visuals. Build places the camera, light and geometry, and hands over to Hud for the
 * overlay. Positions come from loop indices, not random numbers, so the layout is the same each
 * time.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Engine.UI;
using FourFronts.Game.Content.Art;
using FourFronts.Game.Content.Desert;

namespace FourFronts.Bench;

/// <summary>The render benchmark's scene: 500 textured boxes, a floor, 20 soldiers and a full in-level HUD.</summary>
static class RenderBenchScene
{
    public const string Name = "RenderBench";

    public static void Build(Scene scene)
    {
        // MinimalFrame reads the world's main camera without a null check, so the scene has to
        // provide one.
        var cam = scene.CreateObject("Main Camera");
        // The position is set before LookAt, since the aim depends on where the camera stands.
        cam.Node.LocalPosition = new(0, 14, 34);
        cam.Node.LookAt(new(0, 0, -5));
        cam.AddComponent<Camera>(c => c.FieldOfView = 60);
        scene.CreateObject("Sun").AddComponent<DirectionalLight>();
        scene.CreateObject("Look").AddComponent<SceneLook>(l => l.Use(DesertFront.Sky));

        var floor = scene.CreateObject("Floor");
        floor.Node.LocalScale = new(120, 1, 120);
        floor.AddComponent<MeshVisual>(v => { v.Mesh = Primitives.UnitPlane; v.Material = Material.Shared(new(0.8f, 0.7f, 0.5f), Textures.Sand, 30); });

        TextureData[] kinds = [Textures.Concrete, Textures.Wood, Textures.MetalPlates, Textures.Rock];
        for (var i = 0; i < 500; i++)
        {
            var box = scene.CreateObject("Box" + i);
            // Rows of 25, ten rows to a layer, two layers. The integer divisions pick row and
            // layer: box 312 has column 12, row 2 and layer 1, which gives x = 0, y = 1.5, z =
            // -23.6.
            box.Node.LocalPosition = new(-24 + i % 25 * 2f, 0.5f + i / 250, -30 + i / 25 % 10 * 3.2f);
            // The textures repeat every four boxes, 125 boxes each. The lambda reads the loop
            // variable itself, so it has to run within AddComponent; run after the loop, it would
            // see i = 500 and pick Concrete for every box.
            box.AddComponent<MeshVisual>(v => { v.Mesh = Primitives.Cube; v.Material = Material.Shared(new(0.8f, 0.8f, 0.78f), kinds[i % kinds.Length]); });
        }
        for (var i = 0; i < 20; i++)
        {
            var s = scene.CreateObject("Soldier" + i);
            // One line along x from -19 to 19, staggered over z = 4 to 6, which is between the
            // boxes and the camera.
            s.Node.LocalPosition = new(-19 + i * 2f, 0, 4 + i % 3);
            SoldierModel.Build(s, SoldierLook.Desert);
        }
        Hud(scene);
    }

    static void Hud(Scene scene)
    {
        var canvas = scene.CreateObject("HUD");
        canvas.AddComponent<Canvas>();
        // A null sprite leaves the image without one, and the defaults give an unfilled-mode image
        // at full amount. The element's name also names its sprite.
        void Image(string name, Vector2 anchor, Vector2 pos, Vector2 size, Colour colour, string? sprite = null, FillMethod fill = FillMethod.None, float amount = 1)
        {
            var o = scene.CreateObject(name, canvas);
            o.AddComponent<RectBox>(r => r.Place(anchor, pos, size));
            o.AddComponent<UiImage>(i =>
            {
                i.Color = colour;
                i.Sprite = sprite == null ? null : new Sprite(name, sprite);
                i.FillMethod = fill;
                i.FillAmount = amount;
            });
        }
        void Text(string name, Vector2 anchor, Vector2 pos, Vector2 size, string text, int fontSize)
        {
            var o = scene.CreateObject(name, canvas);
            o.AddComponent<RectBox>(r => r.Place(anchor, pos, size));
            o.AddComponent<UiText>(t => { t.Text = text; t.FontSize = fontSize; t.Bold = true; });
        }
        var panel = new Colour(0, 0, 0, 0.45f);
        Image("HealthBack", new(0, 0), new(170, 40), new(300, 26), panel);
        // Shares the back panel's anchor and position but is 4 units smaller each way, which
        // leaves a border. The 0.7 fill agrees with the text below.
        Image("Health", new(0, 0), new(170, 40), new(296, 22), new(0.85f, 0.15f, 0.15f), fill: FillMethod.Horizontal, amount: 0.7f);
        Text("HealthText", new(0, 0), new(170, 75), new(300, 30), "HEALTH 70", 22);
        Image("AmmoBack", new(1, 0), new(-150, 50), new(260, 70), panel, "ui/panel");
        Text("Ammo", new(1, 0), new(-150, 50), new(260, 70), "30 / 120", 40);
        Text("Score", new(0.5f, 1), new(0, -30), new(400, 40), "COINS 1250", 30);
        Text("Timer", new(1, 1), new(-100, -30), new(180, 40), "02:45", 32);
        Text("Enemies", new(0, 1), new(130, -30), new(240, 40), "ENEMIES 12", 28);
        Image("Crosshair", new(0.5f, 0.5f), Vector2.Zero, new(48, 48), Colour.White, "ui/crosshair");
        Image("Reload", new(0.5f, 0.5f), Vector2.Zero, new(90, 90), new(1, 1, 1, 0.6f), "ui/ring", FillMethod.Radial360, 0.4f);
        Image("Minimap", new(1, 1), new(-110, -150), new(180, 180), panel, "ui/circle");
        // Rows of four counted leftwards and upwards, the last with three: control 6 sits at
        // (-610, 155).
        for (var i = 0; i < 11; i++)
            Image("Control" + i, new(1, 0), new(-420 - i % 4 * 95, 60 + i / 4 * 95), new(80, 80), new(1, 1, 1, 0.35f), "ui/circle");
        for (var i = 0; i < 4; i++)
        {
            // Slots are 100 apart and 88 wide, so 12 units stay free between them.
            Image("Slot" + i, new(0.5f, 0), new(-150 + i * 100, 120), new(88, 60), panel, "ui/panel");
            Text("SlotText" + i, new(0.5f, 0), new(-150 + i * 100, 120), new(88, 60), $"{i + 1}", 24);
        }
        Text("Message", new(0.5f, 0.5f), new(0, 120), new(700, 50), "Eliminate every enemy in the compound", 26);
    }
}
