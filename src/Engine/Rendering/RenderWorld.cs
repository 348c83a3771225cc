namespace FourFronts.Engine.Rendering;

/// <summary>
/// What a window draws: the live visuals, cameras, lights, looks, particle effects and decals of all loaded
/// scenes, plus the screen effects. Components register themselves while live; nothing here draws.
/// </summary>
public sealed partial class RenderWorld : IRuntimeSystem
{
    public RenderWorld(GameRuntime runtime)
    {
        runtime.Scenes.SceneActivated += _ => Effects.Reset();
    }

    public int Order => 900;

    public List<MeshVisual> Visuals { get; } = new();
    public List<Camera> Cameras { get; } = new();
    public List<DirectionalLight> Lights { get; } = new();
    public List<PointLight> PointLights { get; } = new();
    public List<SceneLook> Looks { get; } = new();
    public List<ParticleEffect> Particles { get; } = new();
    public List<Decal> Decals { get; } = new();
    public ScreenEffects Effects { get; } = new();
    /// <summary>The player's quality level: how far the window draws, how many particles, shadows or none.</summary>
    public RenderQuality Quality { get; set; } = RenderQuality.High;

    /// <summary>The far plane the window uses for a camera: its own, shortened to the quality's draw distance.</summary>
    public float FarPlaneFor(Camera camera) => MathF.Min(camera.FarPlane, Quality.DrawDistance());

    /// <summary>Whether the window draws sun shadows at the current quality.</summary>
    public bool Shadows => Quality.Shadows();
    /// <summary>Weather effects (snow, sand, rain, mist) run only while this is true.</summary>
    public bool Weather => Quality.Weather();

    /// <summary>The camera drawn: the latest live main camera, else the latest live camera, else none.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (var i = Cameras.Count - 1; i >= 0; i--)
                if (Cameras[i].IsMain) return Cameras[i];
            return Cameras.Count > 0 ? Cameras[^1] : null;
        }
    }

    public DirectionalLight? Light => Lights.Count > 0 ? Lights[^1] : null;
    public SceneLook? Look => Looks.Count > 0 ? Looks[^1] : null;
}
