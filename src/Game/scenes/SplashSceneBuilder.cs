using FourFronts.Engine;

namespace FourFronts.Game.Scenes;

public static class SplashSceneBuilder
{
    public static void Build(Scene scene)
    {
        scene.CreateObject("Main Camera");
    }
}
