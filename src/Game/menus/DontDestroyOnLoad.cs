using FourFronts.Engine;

namespace FourFronts.Game.Menus;

/// <summary>Keeps the first object that carries it alive for the rest of the run; every later carrier is destroyed.</summary>
public sealed class DontDestroyOnLoad : Component
{
    /// <summary>One flag for the whole process, whichever object carried the component first.</summary>
    public static bool created;

    protected override void OnCreated()
    {
        Log.Info("Dont destroy : " + Owner.Name);
        if (created)
        {
            Runtime.Destroy(Owner);
            return;
        }
        Runtime.Scenes.KeepAcrossLoads(Owner);
        created = true;
    }
}
