namespace FourFronts.Game.Content;

public static partial class LevelGenerator
{
    /// <summary>Half the side of the square the generator builds in: inside the rise at the arena's edge.</summary>
    const float Field = 50f;

    /// <summary>
    /// A level being laid out: the props put so far and the ground they take (discs), the cover and the posts the
    /// enemies will stand at, and the kill zone that nothing may be put in or near.
    /// </summary>
    sealed class Draft(Random dice, KillZoneSpot? killZone)
    {
        public readonly Random Dice = dice;
        public readonly KillZoneSpot? KillZone = killZone;
        /// <summary>−1 or 1: the side a layout leans to, so the same kind of layout comes mirrored.</summary>
        public readonly float Mirror = dice.Next(2) == 0 ? -1f : 1f;
        public readonly List<PropSpot> Props = new();
        public readonly List<Spot> Cover = new();
        /// <summary>Where the layout wants soldiers standing: behind its cover, at its doors, on its high ground.</summary>
        public readonly List<Spot> Posts = new();
        /// <summary>How many of <see cref="Props"/> the layout and the soldiers put; the supplies' crates come after.</summary>
        public int LaidOut = int.MaxValue;
        readonly List<(float X, float Z, float R)> taken = new();

        public float Range(float from, float to) => from + (to - from) * (float)Dice.NextDouble();

        public T Pick<T>(T[] items) => items[Dice.Next(items.Length)];

        /// <summary>Keeps a disc clear of anything put later.</summary>
        public void Keep(float x, float z, float radius) => taken.Add((x, z, radius));

        public bool Free(float x, float z, float radius)
        {
            if (MathF.Abs(x) > Field - radius || MathF.Abs(z) > Field - radius) return false;
            if (KillZone is { } k)
            {
                if (MathF.Abs(x - k.X) < k.SizeX / 2 + radius + 3f && MathF.Abs(z - k.Z) < k.SizeZ / 2 + radius + 3f) return false;
                // A river or a drop down a whole side cuts off the strip beyond it: nothing goes where the player cannot follow.
                if (k.SizeZ >= 2 * Field && MathF.Sign(x - k.X) == MathF.Sign(k.X)) return false;
            }
            foreach (var (tx, tz, tr) in taken)
                if ((x - tx) * (x - tx) + (z - tz) * (z - tz) < (radius + tr) * (radius + tr)) return false;
            return true;
        }

        /// <summary>Puts a prop where it has room; its cover spot (if it is cover) goes on the side away from the player.</summary>
        public bool Put(PropKind kind, float x, float z, float yaw = 0, float scale = 1)
        {
            if (Length(kind) > 0) return PutLong(kind, x, z, yaw);
            var r = Radius(kind) * scale;
            if (!Free(x, z, r)) return false;
            Keep(x, z, r);
            Props.Add(new PropSpot(kind, x, z, yaw, scale));
            if (IsCover(kind)) Cover.Add(new Spot(x, z - r - 0.6f));
            return true;
        }

        // A wall or a fence runs from its spot along its own +X: (cos yaw, −sin yaw) on the ground.
        bool PutLong(PropKind kind, float x, float z, float yaw)
        {
            var (dx, dz) = (MathF.Cos(yaw * MathF.PI / 180), -MathF.Sin(yaw * MathF.PI / 180));
            var length = Length(kind);
            for (var s = 0f; s <= length; s += 1.5f)
                if (!Free(x + dx * s, z + dz * s, 0.9f)) return false;
            for (var s = 0f; s <= length; s += 1.5f) Keep(x + dx * s, z + dz * s, 0.9f);
            Props.Add(new PropSpot(kind, x, z, yaw));
            return true;
        }

        /// <summary>Pieces of a wall from one point toward another, leaving a gap after every <paramref name="gapEvery"/>th.</summary>
        public void Line(PropKind kind, float x0, float z0, float x1, float z1, int gapEvery = 0, float gap = 3.5f)
        {
            var (dx, dz) = (x1 - x0, z1 - z0);
            var total = MathF.Sqrt(dx * dx + dz * dz);
            if (total < 1f) return;
            (dx, dz) = (dx / total, dz / total);
            var yaw = MathF.Atan2(-dz, dx) * 180 / MathF.PI;
            var length = Length(kind);
            var at = 0f;
            for (var piece = 1; at + length <= total + 0.01f; piece++)
            {
                Put(kind, x0 + dx * at, z0 + dz * at, yaw);
                at += length + (gapEvery > 0 && piece % gapEvery == 0 ? gap : 0.05f);
            }
        }

        /// <summary>Tries a few random places in a box for a prop; true when one took it.</summary>
        public bool Somewhere(PropKind kind, float minX, float maxX, float minZ, float maxZ, float scale = 1, int tries = 12)
        {
            for (var t = 0; t < tries; t++)
                if (Put(kind, Range(minX, maxX), Range(minZ, maxZ), Dice.Next(0, 360), scale)) return true;
            return false;
        }

        public void Post(float x, float z) => Posts.Add(new Spot(x, z, 180));

        /// <summary>A barrel that can be shot to pieces, on the way in from the player's start.</summary>
        public PropSpot? Destructible(FrontPlan plan)
        {
            for (var t = 0; t < 30; t++)
            {
                var (x, z) = (Range(-18, 18), Range(12, 32));
                if (!Free(x, z, 1.2f)) continue;
                Keep(x, z, 1.2f);
                return new PropSpot(PropKind.Barrel, x, z);
            }
            return null;
        }
    }

    static float Radius(PropKind kind) => kind switch
    {
        PropKind.Crate => 1.1f,
        PropKind.CrateStack or PropKind.Sandbags or PropKind.Rock => 1.7f,
        PropKind.Barrel => 0.6f,
        PropKind.Tree => 1f,
        PropKind.Hut => 3f,
        PropKind.Bank => 3f,
        PropKind.Barracks or PropKind.Truck or PropKind.Tank => 4f,
        PropKind.Warehouse => 9f,
        _ => 1.5f,
    };

    static float Length(PropKind kind) => kind switch { PropKind.Wall => 6f, PropKind.Fence => 8f, _ => 0f };

    static bool IsCover(PropKind kind) => kind is PropKind.Crate or PropKind.CrateStack or PropKind.Sandbags or PropKind.Bank
        or PropKind.Rock or PropKind.Truck or PropKind.Tank;

    static KillZoneSpot? KillZoneFor(FrontPlan plan, KillZoneKind kind, Random dice)
    {
        var side = dice.Next(2) == 0 ? -1f : 1f;
        if (kind is KillZoneKind.IceCliff or KillZoneKind.CanyonDrop) return new KillZoneSpot(kind, side * 46f, 0, 16, 120);
        // The dock's edge runs down one side of the yard, a little further in than a cliff.
        if (kind == KillZoneKind.DockDrop) return new KillZoneSpot(kind, side * 45f, 0, 12, 120);
        if (plan.WaterRunsAlongSide) return new KillZoneSpot(kind, side * (32f + 4f * (float)dice.NextDouble()), 0, 8, 120);
        return new KillZoneSpot(kind, side * (24f + 12f * (float)dice.NextDouble()), -30f + 50f * (float)dice.NextDouble(),
            8f + 6f * (float)dice.NextDouble(), 6f + 6f * (float)dice.NextDouble());
    }
}
