using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The ruined city beyond the snow: an avenue from the southern border up through the middle, two cross streets
/// and two side streets, lined with wrecked houses (brick, concrete, burnt out) and the lots where others
/// stood; cars rust where they stopped, a roadblock half across the avenue, a dry fountain on a square, a gutted
/// high-rise, and a survivors' camp behind a barricade round a burning drum. Pigeons wheel over the square,
/// crows over the high-rise; paper blows along the streets; a lamp or two still flickers.
/// </summary>
public static partial class AreaScenes
{
    /// <summary>The streets: (along x, fixed coordinate, from, to) in the area's own units.</summary>
    static readonly (bool alongX, float at, float from, float to)[] cityStreets =
    {
        (false, 80, 0, 160), (true, 44, 0, 160), (true, 112, 0, 160), (false, 34, 44, 160), (false, 126, 0, 112),
    };
    static readonly Vector2 CitySquare = new(104, 80), CityHighrise = new(106, 138), CityCamp = new(58, 78);
    const float StreetHalf = 4.5f, Sidewalk = 7.2f, HouseSetback = 10.4f;

    static float CityStreetDistance(float u, float v)
    {
        float d = float.MaxValue;
        foreach (var (alongX, at, from, to) in cityStreets)
        {
            float along = alongX ? u : v, across = alongX ? v : u;
            float off = along < from ? from - along : along > to ? along - to : 0f;
            d = MathF.Min(d, MathF.Sqrt(off * off + (across - at) * (across - at)));
        }
        return d;
    }

    static float CityHeight(float u, float v)
    {
        float lot = MathX.SmoothStep((CityStreetDistance(u, v) - Sidewalk) / 4f);
        lot *= MathX.SmoothStep((Vector2.Distance(new(u, v), CitySquare) - 12f) / 4f);
        return 1.2f + lot * (0.35f * Patches(u, v, 4f) + 0.15f * MathF.Sin(u * 0.3f) * MathF.Cos(v * 0.27f));
    }

    static Rgba CityPaint(float u, float v, float h, float slope)
    {
        float square = Vector2.Distance(new(u, v), CitySquare);
        if (square < 11.5f)
        {
            int cu = (int)MathF.Floor(u / 2.5f), cv = (int)MathF.Floor(v / 2.5f);
            return (((cu + cv) & 1) == 0 ? Rgba.Hex("#B4B6BA") : Rgba.Hex("#A6A8AC")).Scale(0.95f + 0.08f * CellHash(cu, cv));
        }
        float street = CityStreetDistance(u, v);
        if (street < StreetHalf)
        {
            if (CellHash((int)(u / 2f), (int)(v / 2f)) > 0.93f) return Rgba.Hex("#3E4248");
            return Patches(u, v, 3f) > 0.7f ? Rgba.Hex("#575B62") : Rgba.Hex("#4E5258");
        }
        if (street < StreetHalf + 0.5f) return Rgba.Hex("#8E9096");
        if (street < Sidewalk)
        {
            int cu = (int)MathF.Floor(u / 2f), cv = (int)MathF.Floor(v / 2f);
            return CellHash(cu, cv) > 0.88f ? Rgba.Hex("#7E8078") : (((cu + cv) & 1) == 0 ? Rgba.Hex("#A3A6AC") : Rgba.Hex("#999CA2"));
        }
        float p = Patches(u, v, 4f);
        var lot = Rgba.Lerp(Rgba.Hex("#7E7A68"), Rgba.Hex("#8A8660"), p);
        return Rgba.Lerp(lot, Rgba.Hex("#6A665C"), MathX.SmoothStep((Patches(v, u, 3f) - 0.65f) / 0.25f));
    }

    public static void BuildCityOne(Scene scene)
    {
        var a = City;
        var t = SmallGround(scene, a, CityHeight, CityPaint);
        var (content, plan, env, ambient) = SmallPlan(scene, t, a, 505);
        foreach (var (alongX, at, from, to) in cityStreets)
            plan.Path(alongX ? new[] { new Vector2(from, at), new Vector2(to, at) } : new[] { new Vector2(at, from), new Vector2(at, to) });
        plan.Site(CitySquare.X, CitySquare.Y, 11f);
        plan.Site(CityHighrise.X, CityHighrise.Y, 8.5f);
        plan.Site(CityCamp.X, CityCamp.Y, 10f);
        var rng = content.random;

        CityMarkings(content, plan);
        CityHouses(content, plan);
        CityTraffic(content, plan, env);
        CityLamps(scene, content, plan, env);

        At(content, plan, Props.Fountain, CitySquare.X, CitySquare.Y, 0);
        for (int i = 0; i < 6; i++)
        {
            float ang = i / 6f * MathF.Tau + 0.3f;
            content.Spot(Harvestables.DryTree, plan.At(CitySquare.X + MathF.Cos(ang) * 8.5f, CitySquare.Y + MathF.Sin(ang) * 8.5f), i * 67f, Spread.Fixed(0.9f + 0.05f * i));
        }
        At(content, plan, Props.Highrise, CityHighrise.X, CityHighrise.Y, 0);
        var fire = CityCampsite(scene, content, plan, env);

        bool Lot(Vector3 p) => plan.Standing(p) && plan.PathDistance(p) > Sidewalk + 0.8f && !plan.InSite(p);
        var lots = plan.Clumped(rng, 18, 10f, Lot);
        var weeds = plan.Clumped(rng, 24, 8f, Lot);
        var kerb = plan.Everywhere(p => plan.Standing(p) && plan.PathDistance(p) is > 4.6f and < 7f && !plan.InSite(p));
        content.Place([
            SmallTrees(Harvestables.DryTree, 12, Rgba.Hex("#8C8070"), lots.region),
            .. SmallRocks(10, lots.region, 8, lots.region, 0, lots.region, 2, lots.region),
            new(Props.Crates, 6, 3f, Spread.Range(0.8f, 0.3f), region: lots.region),
            new(Props.Rubble, 60, 2.4f, Spread.Range(0.7f, 0.6f), pool: PlacementPool.Cover, region: lots.region),
            new(Props.Rubble, 14, 5f, Spread.Range(0.5f, 0.4f), pool: PlacementPool.Cover, region: kerb),
            new(Props.Grass, 220, 1.3f, Spread.Range(0.8f, 0.6f), Rgba.Hex("#8E8C5A"), PlacementPool.Cover, weeds.region),
            new(Props.Grass, 80, 2.5f, Spread.Range(0.6f, 0.4f), Rgba.Hex("#8A8A58"), PlacementPool.Cover, kerb),
            new(Props.Sedge, 30, 2.5f, Spread.Range(0.6f, 0.4f), Rgba.Hex("#A8A078"), PlacementPool.Cover, lots.region),
            new(Props.Hydrant, 8, 20f, region: kerb),
            new(Props.Pebbles, 50, 2f, Spread.Range(0.8f, 0.5f), Rgba.Hex("#A0A2A8"), PlacementPool.Cover, kerb),
            new(Props.Pebbles, 30, 2f, Spread.Range(0.8f, 0.5f), Rgba.Hex("#B87A5E"), PlacementPool.Cover, lots.region),
        ]);
        // The survivors' stores about their camp, more in the empty lots; blades spinning in the high-rise's ruins.
        content.Place(SmallBreakables(2, 2, 1, Around(plan, CityCamp, 3f, 8f)));
        content.Place(SmallBreakables(3, 1, 1, lots.region));
        AreaKit.BladeTrap(scene, t, "BladeTrap_000", plan.At(CityHighrise.X - 10f, CityHighrise.Y));
        AreaKit.BladeTrap(scene, t, "BladeTrap_001", plan.At(CityHighrise.X + 10f, CityHighrise.Y + 6f));

        // Life: pigeons over the square, crows over the high-rise, paper along the streets, the camp's fire.
        AmbientKit.Flock(scene, ambient, "pigeon", plan.Ground(CitySquare.X, CitySquare.Y) + new Vector3(0, 6, 0), 5, 6f, 48f, Rgba.Hex("#9098A8"), 0.6f, 1f, rng);
        AmbientKit.Flock(scene, ambient, "crow", plan.Ground(CityHighrise.X, CityHighrise.Y) + new Vector3(0, 15, 0), 2, 9f, 24f, Rgba.Hex("#26262A"), 0.8f, 0.5f, rng);
        int paper = 0;
        foreach (var (alongX, at, from, to) in cityStreets)
            for (float s = from + 25f; s < to - 10f; s += 45f)
            {
                var p = alongX ? plan.Ground(s, at + 2f) : plan.Ground(at - 2f, s);
                AmbientKit.Effect(scene, ambient, AreaKit.Numbered("paper", paper++), "leaves", p + new Vector3(0, 1.4f, 0), Rgba.Hex("#E8E4D8"), 4f, 4f, 3f);
            }
        AmbientKit.Effect(scene, ambient, "embers", "embers", fire + new Vector3(0, 0.9f, 0), Rgba.Hex("#F08A30"), 14f, 0.5f, 1f);

        Border(scene, scene.Create("Borders").transform, t, "Snow", "LevelSnow", a.origin + new Vector3(80, 0, 4), a.origin + new Vector3(80, 0, 17), new Vector3(36, 6, 3));
        SmallFinish(scene, t, a);
    }

    /// <summary>Is a spot near where two streets cross (no houses, marks or parked cars there)?</summary>
    static bool NearCrossing(float u, float v, float reach)
    {
        foreach (var s1 in cityStreets)
            foreach (var s2 in cityStreets)
            {
                if (s1.alongX == s2.alongX || !s1.alongX) continue;
                // s1 runs along x at v = s1.at; s2 along z at u = s2.at.
                if (s2.at < s1.from || s2.at > s1.to || s1.at < s2.from || s1.at > s2.to) continue;
                if (MathF.Abs(u - s2.at) < reach && MathF.Abs(v - s1.at) < reach) return true;
            }
        return false;
    }

    static void CityMarkings(AreaContent content, AreaLayout plan)
    {
        foreach (var (alongX, at, from, to) in cityStreets)
            for (float s = from + 10f; s <= to - 8f; s += 20f)
            {
                var (u, v) = alongX ? (s, at) : (at, s);
                if (NearCrossing(u, v, 17f)) continue;
                At(content, plan, Props.RoadMarks, u, v, alongX ? 90 : 0);
            }
        foreach (float v in new[] { 44f, 112f })
        {
            At(content, plan, Props.Crossing, 80, v - 9f, 0);
            At(content, plan, Props.Crossing, 80, v + 9f, 0);
            At(content, plan, Props.Crossing, 71, v, 90);
            At(content, plan, Props.Crossing, 89, v, 90);
        }
    }

    /// <summary>Houses along both sides of every street, facing it; a third of the plots stand empty behind a broken fence.</summary>
    static void CityHouses(AreaContent content, AreaLayout plan)
    {
        PropKind[] houses = { Props.HouseBrick, Props.HouseBrick, Props.HouseConcrete, Props.HouseConcrete, Props.HouseBurnt };
        int plot = 0;
        foreach (var (alongX, at, from, to) in cityStreets)
            foreach (float side in new[] { -1f, 1f })
                for (float s = from + 6f; s <= to - 5f; s += 8.6f)
                {
                    float off = at + side * HouseSetback;
                    var (u, v) = alongX ? (s, off) : (off, s);
                    plot++;
                    if (u < 4f || v < 4f || u > SmallSize - 4f || v > SmallSize - 4f) continue;
                    if (NearCrossing(u, v, 16f) || plan.InSite(plan.At(u, v), 3.5f) || CityStreetDistance(u, v) < HouseSetback - 0.5f) continue;
                    // Facing the street: the model's front (+z) turned toward it.
                    float yaw = alongX ? (side > 0 ? 180 : 0) : (side > 0 ? -90 : 90);
                    float k = CellHash(plot, 7);
                    if (k < 0.64f)
                    {
                        At(content, plan, houses[(int)(CellHash(plot, 3) * houses.Length)], u, v, yaw + (k - 0.32f) * 10f);
                        plan.Site(u, v, 4.4f);
                    }
                    else if (k < 0.84f)
                    {
                        var front = alongX ? new Vector2(0, -side * 3.6f) : new Vector2(-side * 3.6f, 0);
                        At(content, plan, Props.Fence, u + front.X, v + front.Y, yaw + 90);
                    }
                }
    }

    /// <summary>Cars left on the streets, a roadblock half across the avenue with cones, signs at the corners.</summary>
    static void CityTraffic(AreaContent content, AreaLayout plan, Transform env)
    {
        Rgba[] paints = { Rgba.Hex("#8A4A3A"), Rgba.Hex("#4A6A8A"), Rgba.Hex("#6A7A5A"), Rgba.Hex("#C8B890"), Rgba.Hex("#5A5A60"), Rgba.Hex("#9A8A4A") };
        int n = 0;
        foreach (var (alongX, at, from, to) in cityStreets)
            for (float s = from + 9f; s < to - 6f; s += 13f)
            {
                n++;
                float lane = CellHash(n, 11) < 0.5f ? -2.1f : 2.1f;
                var (u, v) = alongX ? (s, at + lane) : (at + lane, s);
                if (CellHash(n, 5) < 0.32f || NearCrossing(u, v, 8f) || Vector2.Distance(new(u, v), SmallArrival) < 10f || (!alongX && at == 80 && v < 34f)) continue;
                float yaw = (alongX ? 90 : 0) + (CellHash(n, 13) - 0.5f) * 50f + (CellHash(n, 17) < 0.5f ? 180 : 0);
                var kind = CellHash(n, 19) < 0.2f ? Props.CarFlipped : Props.CarWreck;
                content.Spot(kind, plan.At(u, v), yaw, Spread.One);
                TintLast(env, paints[(int)(CellHash(n, 23) * paints.Length)]);
            }
        // The roadblock: barriers from either kerb, a gap in the middle to walk through.
        foreach (float u in new[] { 74.2f, 76.4f, 83.6f, 85.8f }) At(content, plan, Props.Barrier, u, 27f, 90 + (u - 80f) * 0.8f);
        At(content, plan, Props.Cones, 78f, 29.5f, 30);
        At(content, plan, Props.Cones, 82.5f, 24.5f, 200);
        foreach (var (u, v, yaw) in new[] { (73.5f, 38f, 20f), (86.5f, 106f, 200f), (40.5f, 50.5f, 110f), (119.5f, 37.5f, 290f) })
            At(content, plan, Props.RoadSign, u, v, yaw);
    }

    /// <summary>Paints the object placed last (a car, in its faded colour).</summary>
    static void TintLast(Transform env, Rgba paint)
    {
        if (env.GetChild(env.childCount - 1).gameObject.GetComponent<MeshRenderer>() is { } r) r.color = paint;
    }

    /// <summary>Lamps along the avenue and cross streets, leaning out over the road; a few still flicker.</summary>
    static void CityLamps(Scene scene, AreaContent content, AreaLayout plan, Transform env)
    {
        int n = 0;
        foreach (var (alongX, at, from, to) in cityStreets)
        {
            if (at is 34 or 126) continue;
            for (float s = from + 8f; s < to - 4f; s += 17f)
            {
                float side = n % 2 == 0 ? -1f : 1f;
                var (u, v) = alongX ? (s, at + side * 6.1f) : (at + side * 6.1f, s);
                n++;
                if (NearCrossing(u, v, 9f) || plan.InSite(plan.At(u, v))) continue;
                // The arm (+x of the model) reaches out over the road.
                float yaw = alongX ? (side < 0 ? -90 : 90) : (side < 0 ? 0 : 180);
                bool lit = n % 5 == 2;
                At(content, plan, lit ? Props.LitLamp : Props.StreetLamp, u, v, yaw + (n % 3 - 1) * 4f);
                if (!lit) continue;
                var lamp = env.GetChild(env.childCount - 1);
                AmbientKit.Glow(scene, lamp, "glass", CityArt.LampGlass, CityArt.LampHead, Rgba.Hex("#F4E2A8"), n % 10 == 2 ? 1.3f : 0f, 9f, 1f, true, n * 0.7f);
            }
        }
    }

    /// <summary>The survivors' camp: sandbags and two wrecks round a burning drum, a tarp, crates. Returns where the fire is.</summary>
    static Vector3 CityCampsite(Scene scene, AreaContent content, AreaLayout plan, Transform env)
    {
        var c = CityCamp;
        At(content, plan, Props.Drum, c.X, c.Y, 0);
        var drum = env.GetChild(env.childCount - 1);
        AmbientKit.Glow(scene, drum, "flames", CityArt.Flames, new Vector3(0, 0.78f, 0), Rgba.Hex("#FF9A4A"), 1.8f, 11f, 1f, false, 0.2f);
        At(content, plan, Props.Tarp, c.X - 4.5f, c.Y + 3f, 150);
        At(content, plan, Props.Crates, c.X + 4f, c.Y + 3.5f, 10);
        At(content, plan, Props.Crates, c.X - 5f, c.Y - 3.5f, 60, 0.9f);
        for (int i = 0; i < 7; i++)
        {
            // The ring is open to the east, toward the avenue.
            float ang = 0.9f + i * 0.7f;
            At(content, plan, Props.Sandbags, c.X + MathF.Cos(ang) * 8.5f, c.Y + MathF.Sin(ang) * 8.5f, -ang * MathX.Rad2Deg + 90);
        }
        content.Spot(Props.CarWreck, plan.At(c.X - 8.5f, c.Y - 6f), 35, Spread.One);
        TintLast(env, Rgba.Hex("#4A6A8A"));
        content.Spot(Props.CarFlipped, plan.At(c.X + 1f, c.Y - 9.5f), 100, Spread.One);
        TintLast(env, Rgba.Hex("#8A4A3A"));
        At(content, plan, Props.Cones, c.X + 9f, c.Y - 4f, 80);
        // The camp's armoury: the rifle on a rack by the fire (unlocked at level 5).
        var rack = plan.At(c.X + 2.5f, c.Y - 5f);
        AreaKit.WeaponRack(scene, plan.terrain, "WeaponRack_City", rack, MathX.Heading(plan.At(c.X, c.Y) - rack), CombatTemplates.RiflePickUp, CombatArt.Rifle, "Rifle",
            BoltFire.RifleLevel);
        return plan.Ground(c.X, c.Y);
    }
}
