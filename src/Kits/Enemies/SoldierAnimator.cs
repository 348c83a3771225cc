using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Animation;

namespace FourFronts.Kits.Enemies;

/// <summary>
/// Poses a soldier figure's joints from what its brain does, through the engine's pose layers: the legs blended
/// between stand, walk and run at the pace of the ground really covered (kneeling in cover), the upper body
/// cross-faded between carrying, aiming, reloading and throwing, both hands on the gun, a kick per shot, a flinch
/// by where a shot struck, and a death that topples away from the shooter, turns aside from walls and lies on the
/// ground. The joints are found by name under the soldier when it starts (see <see cref="SoldierPoses"/>); a
/// figure without some of them simply leaves those out.
/// </summary>
public sealed partial class SoldierAnimator : Component
{
    /// <summary>The model's root under the soldier (it falls on death, pivoting at the feet).</summary>
    public string modelName = "Model";
    /// <summary>Seconds over which the upper body changes from one action to the next.</summary>
    public float upperFadeTime = 0.25f;

    SoldierBrain? brain;
    SoldierHealth? health;
    SoldierHitPose? hitPose;
    PositionNode? model;
    Quaternion modelRest;
    Vector3 modelRestPosition;
    readonly Rig rig = SoldierPoses.NewRig();
    readonly PoseLayers layers = new(SoldierPoses.Count);
    PoseLayers.Layer legsLayer = null!, upperLayer = null!, motionLayer = null!, flinchLayer = null!, deathLayer = null!;

    protected override void OnCreated()
    {
        var legs = JointMask.Of(rig, "Hips", "LegL", "KneeL", "LegR", "KneeR");
        var upper = JointMask.Of(rig, "Torso", "Head", "ArmL", "ElbowL", "ArmR", "ElbowR", "Gun", "Magazine");
        legsLayer = layers.Add(mask: legs);
        upperLayer = layers.Add(mask: upper);
        motionLayer = layers.Add(additive: true);
        flinchLayer = layers.Add(additive: true);
        deathLayer = layers.Add();
        deathLayer.Weight = 0f;
    }

    protected override void OnStart()
    {
        brain = GetComponent<SoldierBrain>();
        health = GetComponent<SoldierHealth>();
        hitPose = GetComponent<SoldierHitPose>();
        model = modelName.Length == 0 ? null : FindDeep(Owner, modelName)?.Node;
        modelRest = model?.LocalRotation ?? Quaternion.Identity;
        modelRestPosition = model?.LocalPosition ?? Vector3.Zero;
        rig.Bind(Owner);
        FindHands();
        lastPosition = Node.Position;
        upperFade.Snap(brain is { Fighting: true } ? SoldierPoses.Aim : SoldierPoses.Carry);
    }

    internal static SceneObject? FindDeep(SceneObject root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name) return child;
            if (FindDeep(child, name) is { } hit) return hit;
        }
        return null;
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0) return;
        if (fall >= 0) UpdateFall(dt);
        else
        {
            UpdateLegs(dt);
            UpdateUpper(dt);
        }
        UpdateFlinch(dt);
        rig.Apply(layers.Evaluate());
        if (fall < 0) HoldGun();
        else PlaceFallenBody();
    }

    static float Approach(float v, float target, float step) => v < target ? MathF.Min(target, v + step) : MathF.Max(target, v - step);
}
