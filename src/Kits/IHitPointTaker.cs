using System.Numerics;

namespace FourFronts.Kits;

/// <summary>
/// Something that wants to know where on it a shot struck, not only that it was hurt: a figure that flinches by
/// the part that was hit. Weapons tell it just before the damage of the same hit, on the struck collider's object
/// or one of its parents.
/// </summary>
public interface IHitPointTaker
{
    void StruckAt(Vector3 point);
}
