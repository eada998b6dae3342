/*
 * Builds the meshes of the ruined city from simple solids and hands each one to Models under a
 * name. Register pairs the names with delegates; Shapes.Build gives the chosen method a MeshData
 * to fill. The houses and the high-rise share Facade, placed by Side, and add floors, roofs and
 * rubble by hand, while the props are put together directly from boxes, frustums, balls and beams.
 * Models stand on y = 0 with y up, apart from the lamp glass and the flames, which are built
 * around or up from their own origin. Random numbers come from fixed seeds, so a model's layout
 * repeats whenever it is built.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Models of the ruined city: wrecked houses of brick, concrete and charred timber, a gutted high-rise, cars
/// rusting where they stopped, road markings, lamps, barriers and cones, rubble, a dry fountain, and the camp of
/// whoever still lives here (a burning drum, a tarp, crates and sandbags).
/// </summary>
public static class CityArt
{
    static readonly Rgba brick = Rgba.Hex("#A4513A"), brickDark = Rgba.Hex("#83402E"), brickLight = Rgba.Hex("#B8654A");
    static readonly Rgba concrete = Rgba.Hex("#A3A5AA"), concreteDark = Rgba.Hex("#7E8086"), concreteLight = Rgba.Hex("#BDBFC3");
    /// <summary>
    /// Openings are not cut out of the walls and roofs: a thin panel in the hole colour is laid on
    /// the surface and reads as a dark gap.
    /// </summary>
    static readonly Rgba hole = Rgba.Hex("#1C1C20"), slateRoof = Rgba.Hex("#4A4E58"), timber = Rgba.Hex("#6A5238");
    static readonly Rgba rustDark = Rgba.Hex("#7A3C22"), rust = Rgba.Hex("#9A4E2C");

    /// <summary>
    /// Named constants rather than literals, as these two models are parts to be placed by whoever
    /// shows them: the glass is built around its own origin and the flames rise from theirs.
    /// </summary>
    public const string LampGlass = "city_lamp_glass", Flames = "city_flames";
    /// <summary>Where a lamp's glass hangs from its post.</summary>
    public static readonly Vector3 LampHead = new(1.15f, 4.55f, 0);

    /// <summary>
    /// Names are plain strings here, so a renamed model must also be renamed wherever it is asked
    /// for. A builder that needs more than the mesh, such as the car with its flag, is wrapped in a
    /// lambda.
    /// </summary>
    public static void Register()
    {
        Models.Register("city_house_brick", () => Shapes.Build(BrickHouse));
        Models.Register("city_house_concrete", () => Shapes.Build(ConcreteHouse));
        Models.Register("city_house_burnt", () => Shapes.Build(BurntHouse));
        Models.Register("city_highrise", () => Shapes.Build(Highrise));
        Models.Register("city_car", () => Shapes.Build(m => Car(m, flipped: false)));
        Models.Register("city_car_flipped", () => Shapes.Build(m => Car(m, flipped: true)));
        // The lamp comes whole, with dull grey glass at LampHead, and also in two parts: the bare
        // post below and a pale yellow glass around the origin. Moving that glass to LampHead puts
        // it exactly where the whole lamp has its own.
        Models.Register("city_lamp", () => Shapes.Build(m => { LampPost(m); Glass(m, LampHead, Rgba.Hex("#5A6068")); }));
        Models.Register("city_lamp_post", () => Shapes.Build(LampPost));
        Models.Register(LampGlass, () => Shapes.Build(m => Glass(m, Vector3.Zero, Rgba.Hex("#F4E4A8"))));
        Models.Register("city_roadmarks", () => Shapes.Build(RoadMarks));
        Models.Register("city_crossing", () => Shapes.Build(Crossing));
        Models.Register("city_rubble", () => Shapes.Build(Rubble));
        Models.Register("city_barrier", () => Shapes.Build(Barrier));
        Models.Register("city_cones", () => Shapes.Build(Cones));
        Models.Register("city_fountain", () => Shapes.Build(Fountain));
        Models.Register("city_drum", () => Shapes.Build(Drum));
        Models.Register(Flames, () => Shapes.Build(FlameTongues));
        Models.Register("city_tarp", () => Shapes.Build(Tarp));
        Models.Register("city_crates", () => Shapes.Build(Crates));
        Models.Register("city_sandbags", () => Shapes.Build(Sandbags));
        Models.Register("city_fence", () => Shapes.Build(Fence));
        Models.Register("city_hydrant", () => Shapes.Build(Hydrant));
        Models.Register("city_sign", () => Shapes.Build(StopSign));
    }

    /// <summary>A wall of <paramref name="w"/> along x with window holes, seen from +z; its top broken down by <paramref name="broken"/> toward +x.</summary>
    static void Facade(MeshData m, Matrix4x4 at, float w, float h, int floors, Rgba wall, Rgba trim, float broken, int seed)
    {
        // The wall is built upright around x = 0 with its outer face towards +z, then moved as one
        // piece by the matrix at the end.
        var part = new MeshData();
        // The draws are taken in a fixed order: one for a column's height, then one for each
        // window reached in it. An extra draw anywhere changes the heights and boards of what
        // follows under the same seed.
        var rng = new Random(seed);
        // Columns are about 1.6 wide, rounded down in number and never fewer than one. A wall 6
        // wide gives 3.75, so 3 columns of 2; a wall 10 wide gives 6 columns of about 1.67.
        int cols = Math.Max(1, (int)(w / 1.6f));
        float colW = w / cols, floorH = h / floors;
        for (int c = 0; c < cols; c++)
        {
            float x = -w / 2 + colW * (c + 0.5f);
            // Columns whose right edge lies within the first 40% of the width keep their full
            // height; beyond that the loss grows towards +x, with up to 30% of it taken off at
            // random. With h 5.4, broken 0.5 and 3 columns, the first loses nothing, while the
            // last loses 0.6 * 0.5 * 5.4 = 1.62 at most and 1.13 at least.
            float top = h - broken * MathF.Max(0, (c + 1f) / cols - 0.4f) * h * (0.7f + 0.3f * (float)rng.NextDouble());
            var col = c % 3 == 1 ? wall.Scale(0.94f) : wall;
            // The extra 0.01 of width makes neighbouring columns overlap, so no crack shows
            // between them.
            Shapes.Box(part, new Vector3(x, top / 2, 0), new Vector3(colW + 0.01f, top, 0.35f), col);
            for (int f = 0; f < floors; f++)
            {
                float y = f * floorH + floorH * 0.55f;
                // An opening needs 0.5 of wall above its middle. Higher floors would fail too, so
                // the loop stops. In a 5.4 wall of two floors the upper window sits at 4.185 and
                // needs a top of 4.685, which the last column in the example above, at most 4.27
                // high, does not reach.
                if (y + 0.5f > top) break;
                // The door takes the ground floor of the middle column, or the one right of the
                // middle when the count is even: column 1 of 3, column 2 of 4. It stands almost on
                // the ground, so its centre is worked out from its own height and not from the
                // floor's window line.
                bool door = f == 0 && c == cols / 2;
                float wh = door ? floorH * 0.75f : floorH * 0.42f;
                float wy = door ? wh / 2 + 0.02f : y;
                // The door test comes first and cuts the expression short, so a door uses up no
                // random number.
                bool boarded = !door && rng.NextDouble() < 0.3;
                // The wall's face is at z = 0.175 and this panel's at 0.19, so it stands 0.015
                // proud and is not buried in the wall.
                Shapes.Box(part, new Vector3(x, wy, 0.16f), new Vector3(colW * 0.5f, wh, 0.06f), hole);
                if (boarded)
                {
                    // The boards are wider than the opening, 0.62 against 0.5 of the column, so
                    // their ends lap over the wall on both sides.
                    Shapes.Box(part, new Vector3(x, wy + 0.1f, 0.2f), new Vector3(colW * 0.62f, 0.14f, 0.04f), MathX.Euler(0, 0, 12), timber);
                    Shapes.Box(part, new Vector3(x, wy - 0.15f, 0.2f), new Vector3(colW * 0.62f, 0.14f, 0.04f), MathX.Euler(0, 0, -9), timber.Scale(0.85f));
                }
                else if (!door) Shapes.Box(part, new Vector3(x, wy + wh / 2 + 0.06f, 0.18f), new Vector3(colW * 0.6f, 0.1f, 0.08f), trim);
            }
        }
        m.Append(part, at);
    }

    /// <summary>
    /// The turn comes before the move, as vectors multiply from the left in System.Numerics: the
    /// wall spins about its own middle and is then carried to its side of the house. Swapped, it
    /// would swing around the house's centre.
    /// </summary>
    static Matrix4x4 Side(float yaw, Vector3 at) => Matrix4x4.CreateFromQuaternion(MathX.Euler(0, yaw, 0)) * Matrix4x4.CreateTranslation(at);

    /// <summary>
    /// Heaps stones at a point and sticks four charred beams out of them. The stones are made
    /// around the origin and then moved, while the beams are placed at their final position
    /// straight away.
    /// </summary>
    static void Debris(MeshData m, Vector3 at, float radius, Rgba a, Rgba b, int seed)
    {
        var heap = new MeshData();
        Forms.Stones(heap, 10, radius, 0.35f, a, b, seed, flat: 0.6f);
        m.Append(heap, Matrix4x4.CreateTranslation(at));
        var rng = new Random(seed);
        for (int i = 0; i < 4; i++)
        {
            float ang = (float)rng.NextDouble() * MathF.Tau;
            var p = at + new Vector3(MathF.Cos(ang) * radius * 0.6f, 0.3f, MathF.Sin(ang) * radius * 0.6f);
            // The beam sets off 1.5 radians, nearly a right angle, from its direction out of the
            // heap, so it lies across the pile and rises by 0.5 instead of pointing straight
            // outwards.
            Forms.Beam(m, p, p + new Vector3(MathF.Cos(ang + 1.5f) * 1.4f, 0.5f, MathF.Sin(ang + 1.5f) * 1.4f), 0.14f, timber.Scale(0.8f));
        }
    }

    static void BrickHouse(MeshData m)
    {
        // Two storeys of brick; half the roof has fallen in and the floors below show through.
        const float W = 6f, D = 6f, H = 5.4f;
        // The front and left walls stay whole because the surviving roof rests on them; the other
        // two break down. Different seeds keep the four walls from sharing one pattern of boards.
        Facade(m, Side(0, new Vector3(0, 0, D / 2)), W, H, 2, brick, concreteLight, 0f, 1);
        Facade(m, Side(180, new Vector3(0, 0, -D / 2)), W, H, 2, brick, concreteLight, 0.5f, 2);
        Facade(m, Side(90, new Vector3(W / 2, 0, 0)), D, H, 2, brickDark, concreteLight, 0.6f, 3);
        Facade(m, Side(-90, new Vector3(-W / 2, 0, 0)), D, H, 2, brickDark, concreteLight, 0f, 4);
        // The upper floor lies at half the wall height and ends 0.025 short of the walls' inner
        // faces. Its top is at 2.8, which is the height given to the debris on the next line; move
        // the two together.
        Shapes.Box(m, new Vector3(0, 2.7f, 0), new Vector3(W - 0.4f, 0.2f, D - 0.4f), concreteDark);
        Debris(m, new Vector3(1.2f, 2.8f, -1f), 1.8f, brickLight, concreteDark, 5);
        // The half of the roof still standing, its tiles slipping.
        var roof = new MeshData();
        float ridge = H + 2.0f;
        // The front slope runs the whole width, from the eaves up to a ridge along x at z = 0.
        roof.Quad(new Vector3(-W / 2 - 0.3f, H, D / 2 + 0.3f), new Vector3(W / 2 + 0.3f, H, D / 2 + 0.3f), new Vector3(W / 2 + 0.3f, ridge, 0), new Vector3(-W / 2 - 0.3f, ridge, 0), slateRoof);
        // The back slope covers only the left part and ends in a slanting edge, from -0.6 on the
        // ridge to -1.4 at the eaves. Its corners start up the left side, unlike those of the
        // front slope, because on this side that order is what makes the face point up and
        // outward.
        roof.Quad(new Vector3(-W / 2 - 0.3f, H, -D / 2 - 0.3f), new Vector3(-W / 2 - 0.3f, ridge, 0), new Vector3(-0.6f, ridge, 0), new Vector3(-1.4f, H, -D / 2 - 0.3f), slateRoof.Scale(0.9f));
        m.Append(roof, Matrix4x4.Identity);
        for (int i = 0; i < 5; i++)
            Shapes.Box(m, new Vector3(-W / 2 + 0.6f + i * 1.2f, H + 0.55f + 0.05f * i, D / 4 + 0.3f), new Vector3(0.5f, 0.06f, 0.4f), MathX.Euler(-34, 0, 0), slateRoof.Scale(1.15f));
        // Closes the triangle between the wall top and the roof at the -x end, its corners ordered
        // to face outward.
        m.Triangle(new Vector3(-W / 2, H, -D / 2), new Vector3(-W / 2, H, D / 2), new Vector3(-W / 2, ridge, 0), brickDark);
        // Starts at the very point where the back slope leaves the ridge, so the beam looks like
        // the broken ridge timber hanging down.
        Forms.Beam(m, new Vector3(-0.6f, ridge, 0), new Vector3(2.4f, H + 0.4f, -0.8f), 0.2f, timber);
        Forms.Beam(m, new Vector3(0.6f, H, -D / 2), new Vector3(1.6f, H + 1.4f, -0.4f), 0.18f, timber);
        Shapes.Box(m, new Vector3(-1.8f, ridge + 0.3f, 1.2f), new Vector3(0.6f, 1.6f, 0.6f), brickDark);
    }

    static void ConcreteHouse(MeshData m)
    {
        // A concrete block of flats: a flat roof with a hole punched through, rebar standing out of the broken corner.
        const float W = 6.4f, D = 6f, H = 6.3f;
        Facade(m, Side(0, new Vector3(0, 0, D / 2)), W, H, 2, concrete, concreteDark, 0.45f, 11);
        Facade(m, Side(180, new Vector3(0, 0, -D / 2)), W, H, 2, concrete.Scale(0.95f), concreteDark, 0f, 12);
        Facade(m, Side(90, new Vector3(W / 2, 0, 0)), D, H, 2, concreteDark, concreteDark, 0.5f, 13);
        Facade(m, Side(-90, new Vector3(-W / 2, 0, 0)), D, H, 2, concrete, concreteDark, 0f, 14);
        // The roof slab spans x from -3 to 2.2 and z from -2.8 to 1.6. That leaves a strip open
        // along the front and right, above the broken walls.
        Shapes.Box(m, new Vector3(-0.4f, H - 0.1f, -0.6f), new Vector3(W - 1.2f, 0.25f, D - 1.6f), concreteLight);
        Shapes.Box(m, new Vector3(0, 3.1f, 0), new Vector3(W - 0.4f, 0.2f, D - 0.4f), concreteDark);
        // The slab's top is at 6.325 and the panel's underside at 6.34, a small gap that keeps the
        // two surfaces from flickering through each other.
        Shapes.Box(m, new Vector3(-1.0f, H + 0.05f, -1.0f), new Vector3(1.6f, 0.02f, 1.4f), hole);
        for (int i = 0; i < 6; i++)
        {
            // Each bar starts 0.2 further right and 0.2 higher than the one before, following a
            // slanting break, and leans out further as i grows.
            var b = new Vector3(W / 2 - 1.4f + i * 0.2f, H * 0.55f + i * 0.2f, D / 2 - 0.3f);
            Forms.Beam(m, b, b + new Vector3(0.4f + 0.1f * i, 0.9f, 0.2f), 0.05f, rust);
        }
        Debris(m, new Vector3(2f, 3.2f, 1.5f), 1.4f, concrete, concreteDark, 15);
        Shapes.Box(m, new Vector3(1.8f, H + 0.5f, -1.6f), new Vector3(1.2f, 0.9f, 1.2f), concreteDark);
        Shapes.Box(m, new Vector3(1.8f, H + 1.0f, -1.6f), new Vector3(1.3f, 0.1f, 1.3f), slateRoof);
    }

    static void BurntHouse(MeshData m)
    {
        // Nothing left of this one but charred posts and the brick of the chimney, ash heaped inside.
        var char_ = Rgba.Hex("#2E2A28"); var charLight = Rgba.Hex("#4A423C");
        const float W = 6f, D = 5.6f;
        Shapes.Box(m, new Vector3(0, 0.2f, 0), new Vector3(W, 0.4f, D), concreteDark);
        Shapes.Box(m, new Vector3(0, 0.41f, 0), new Vector3(W - 0.5f, 0.04f, D - 0.5f), Rgba.Hex("#3A3634"));
        var rng = new Random(21);
        for (int i = 0; i < 12; i++)
        {
            // Walks the outline with one number from 0 up to 4: the whole part picks the side, the
            // fraction the place along it. For i = 4, k is 1.33, so side 1 a third of the way
            // along, at z = -0.93. The fraction never reaches 1, so a corner gets its post from
            // one side only.
            float k = i / 12f * 4f;
            int side = (int)k; float t = k - side;
            var p = side switch
            {
                0 => new Vector3(-W / 2 + t * W, 0, -D / 2),
                1 => new Vector3(W / 2, 0, -D / 2 + t * D),
                2 => new Vector3(W / 2 - t * W, 0, D / 2),
                _ => new Vector3(-W / 2, 0, D / 2 - t * D),
            };
            float h = 0.8f + (float)rng.NextDouble() * 3.2f;
            // Posts are 0.8 to 4 high and stand on the 0.4 plinth, which is why that is added to
            // half their height. Each tilts by up to 4 degrees two ways.
            Shapes.Box(m, p + new Vector3(0, h / 2 + 0.4f, 0), new Vector3(0.22f, h, 0.22f), MathX.Euler((float)rng.NextDouble() * 8 - 4, 0, (float)rng.NextDouble() * 8 - 4), i % 2 == 0 ? char_ : charLight);
        }
        Forms.Beam(m, new Vector3(-W / 2, 3.6f, -D / 2), new Vector3(0.5f, 2.8f, -D / 2), 0.2f, char_);
        Forms.Beam(m, new Vector3(W / 2, 2.6f, D / 2), new Vector3(-1f, 0.5f, 0.4f), 0.22f, char_);
        Forms.Beam(m, new Vector3(-W / 2, 2.0f, D / 2), new Vector3(1f, 0.45f, -0.6f), 0.2f, charLight);
        Shapes.Box(m, new Vector3(1.9f, 2.4f, -1.5f), new Vector3(0.8f, 4.8f, 0.8f), brickDark);
        Forms.Stones(m, 12, 2.2f, 0.3f, charLight, Rgba.Hex("#6A625C"), 22, flat: 0.5f);
        Shapes.Ball(m, new Vector3(-0.8f, 0.45f, 0.6f), new Vector3(1.6f, 0.3f, 1.2f), Rgba.Hex("#5A5654"), 0, 0.2f, 23);
    }

    static void Highrise(MeshData m)
    {
        // Four storeys of a concrete block with one corner come down in a slope of rubble; floors show as slabs.
        const float W = 10f, D = 10f, H = 12f;
        Facade(m, Side(0, new Vector3(0, 0, D / 2)), W, H, 4, concrete, concreteDark, 0.7f, 31);
        Facade(m, Side(180, new Vector3(0, 0, -D / 2)), W, H, 4, concreteDark, concreteDark, 0f, 32);
        Facade(m, Side(90, new Vector3(W / 2, 0, 0)), D, H, 4, concrete.Scale(0.92f), concreteDark, 0.75f, 33);
        Facade(m, Side(-90, new Vector3(-W / 2, 0, 0)), D, H, 4, concrete, concreteDark, 0f, 34);
        for (int f = 1; f <= 4; f++)
        {
            float y = f * H / 4 - 0.15f;
            // The missing corner grows with height, so the storeys step back like a slope. The
            // first slab loses 1.3 + 2 = 3.3 along both edges, the roof slab 5.2 + 2 = 7.2.
            float cut = f * 1.3f;
            // The outline goes around the rectangle in order, with two points in place of the +x,
            // +z corner. Keep them in that order or the edges cross.
            var slab = new[] { new Vector2(-W / 2, -D / 2), new Vector2(W / 2, -D / 2), new Vector2(W / 2, D / 2 - cut - 2), new Vector2(W / 2 - cut - 2, D / 2), new Vector2(-W / 2, D / 2) };
            Forms.Slab(m, slab, y - 0.3f, y, f == 4 ? concreteLight : concreteDark, concreteDark);
        }
        // Roof plant, a water tank and a hole; the collapsed corner heaped with broken floors.
        Shapes.Box(m, new Vector3(-2.5f, H + 0.7f, -2.5f), new Vector3(2.4f, 1.4f, 2.0f), concreteDark);
        Shapes.Frustum(m, new Vector3(-2.5f, H + 1.4f, 1.2f), 0.9f, 0.9f, 1.4f, 10, rust);
        Shapes.Box(m, new Vector3(1f, H - 0.1f, -2.5f), new Vector3(2f, 0.02f, 1.6f), hole);
        Forms.Stones(m, 14, 3.2f, 0.7f, concrete, concreteDark, 35, flat: 0.6f);
        var corner = new MeshData();
        Forms.Stones(corner, 16, 2.8f, 0.8f, concreteLight, concreteDark, 36, flat: 0.7f);
        // The second heap is moved under the missing corner, 1.5 in from both walls; the first
        // stays around the middle of the building.
        m.Append(corner, Matrix4x4.CreateTranslation(new Vector3(W / 2 - 1.5f, 0.2f, D / 2 - 1.5f)));
        for (int i = 0; i < 3; i++)
        {
            // Three fallen slabs go down the slope: each is 1 further right, 1.5 lower and 8
            // degrees steeper than the last, at heights 6, 4.5 and 3.
            var a = new Vector3(W / 2 - 3.5f + i, H * 0.5f - i * 1.5f, D / 2 - 0.5f);
            Shapes.Box(m, a, new Vector3(4f, 0.3f, 2.4f), MathX.Euler(25 + i * 8, 45, 10), concreteDark.Scale(1.05f));
        }
    }

    static void Car(MeshData m, bool flipped)
    {
        // Painted pale so the scene's tint gives each car its faded colour; glass dark, rust at the wheel arches.
        var body = Rgba.Hex("#E4E4E4"); var glass = Rgba.Hex("#2A3038"); var tyre = Rgba.Hex("#1E1E20");
        // The car is put together upright in its own mesh, so that one description serves both
        // poses and only the final placing differs.
        var part = new MeshData();
        Shapes.Box(part, new Vector3(0, 0.6f, 0), new Vector3(1.8f, 0.6f, 4.0f), body);
        Shapes.Box(part, new Vector3(0, 1.15f, -0.25f), new Vector3(1.6f, 0.55f, 2.0f), body.Scale(0.95f));
        Shapes.Box(part, new Vector3(0, 1.15f, 0.76f), new Vector3(1.5f, 0.45f, 0.04f), MathX.Euler(-30, 0, 0), glass);
        Shapes.Box(part, new Vector3(0.81f, 1.15f, -0.25f), new Vector3(0.02f, 0.4f, 1.8f), glass);
        Shapes.Box(part, new Vector3(-0.81f, 1.15f, -0.25f), new Vector3(0.02f, 0.4f, 1.8f), glass);
        Shapes.Box(part, new Vector3(0, 1.43f, -0.25f), new Vector3(1.5f, 0.02f, 1.6f), body.Scale(1.05f));
        foreach (float x in new[] { -0.85f, 0.85f })
            foreach (float z in new[] { 1.3f, -1.3f })
            {
                var wheel = new MeshData();
                // Starting at -0.12 centres the 0.24 wide wheel on the origin, so the quarter turn
                // that lays its axle along x leaves it centred. The radius is 0.36 and the hub
                // sits at 0.34, so the tyre dips 0.02 into the road.
                Shapes.Frustum(wheel, new Vector3(0, -0.12f, 0), 0.36f, 0.36f, 0.24f, 9, tyre);
                part.Append(wheel, Matrix4x4.CreateFromQuaternion(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2)) * Matrix4x4.CreateTranslation(new Vector3(x, 0.34f, z)));
                Shapes.Box(part, new Vector3(x * 1.02f, 0.75f, z), new Vector3(0.05f, 0.3f, 0.8f), rustDark);
            }
        Shapes.Box(part, new Vector3(0.3f, 0.91f, 1.4f), new Vector3(0.7f, 0.02f, 0.8f), rust);
        Shapes.Box(part, new Vector3(0, 0.55f, 2.02f), new Vector3(1.6f, 0.2f, 0.06f), Rgba.Hex("#8A8C90"));
        if (flipped)
        {
            // The dark underside is added only here, since it faces the ground when the car stands
            // on its wheels.
            Shapes.Box(part, new Vector3(0, 0.27f, 0), new Vector3(1.7f, 0.04f, 3.8f), Rgba.Hex("#3A3634"));
            // Half a turn about z sends the height y to -y, and the lift of 1.48 brings it back
            // above ground: the roof's top at 1.44 ends up at 0.04, the hubs at 1.14.
            m.Append(part, Matrix4x4.CreateFromQuaternion(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI)) * Matrix4x4.CreateTranslation(new Vector3(0, 1.48f, 0)));
            Forms.Stones(m, 6, 1.4f, 0.12f, Rgba.Hex("#C8D0D8"), concreteDark, 41);
        }
        else
        {
            m.Append(part, Matrix4x4.Identity);
            Forms.Stones(m, 5, 0.6f, 0.08f, Rgba.Hex("#C8D0D8"), glass, 42);
        }
    }

    /// <summary>
    /// Each length of tube starts where the last one ended, so a joint must be changed in both
    /// calls. The arm ends 0.25 above LampHead, inside the hood that Glass builds from 0.08 to 0.28
    /// above the same point.
    /// </summary>
    static void LampPost(MeshData m)
    {
        var steel = Rgba.Hex("#4E545C");
        Shapes.Frustum(m, Vector3.Zero, 0.2f, 0.16f, 0.5f, 8, steel);
        Forms.Limb(m, new Vector3(0, 0.5f, 0), new Vector3(0.15f, 4.6f, 0), 0.09f, 0.07f, 6, steel);
        Forms.Limb(m, new Vector3(0.15f, 4.6f, 0), new Vector3(0.7f, 4.9f, 0), 0.06f, 0.06f, 5, steel);
        Forms.Limb(m, new Vector3(0.7f, 4.9f, 0), LampHead + new Vector3(0, 0.25f, 0), 0.06f, 0.05f, 5, steel);
    }

    static void Glass(MeshData m, Vector3 at, Rgba glow)
    {
        Shapes.Frustum(m, at + new Vector3(0, 0.08f, 0), 0.32f, 0.12f, 0.2f, 8, Rgba.Hex("#3E444C"));
        // The glowing part fills the space from 0.02 below the given point to 0.08 above it, where
        // the hood begins.
        Shapes.Frustum(m, at - new Vector3(0, 0.02f, 0), 0.18f, 0.28f, 0.1f, 8, glow);
    }

    static void RoadMarks(MeshData m)
    {
        var paint = Rgba.Hex("#D6C660");
        for (int i = 0; i < 5; i++)
        {
            // Worn paint: every dash a little short of whole.
            float len = 2.2f - (i % 3) * 0.35f;
            // Dashes are centred every 4 units from -8 to 8, with lengths 2.2, 1.85, 1.5, 2.2 and
            // 1.85. Half the 0.03 thickness as height rests them on the ground with their tops
            // just clear of it.
            Shapes.Box(m, new Vector3(0, 0.015f, -8f + i * 4f), new Vector3(0.22f, 0.03f, len), paint.Scale(0.9f + 0.05f * (i % 2)));
        }
    }

    static void Crossing(MeshData m)
    {
        // Stripes 0.55 wide at a spacing of 1.1 leave gaps as wide as the paint. Every other one
        // is 0.4 shorter, so the ends look worn.
        for (int i = 0; i < 7; i++)
            Shapes.Box(m, new Vector3(-3.3f + i * 1.1f, 0.015f, 0), new Vector3(0.55f, 0.03f, 3.0f - (i % 2) * 0.4f), Rgba.Hex("#D8D8D2"));
    }

    static void Rubble(MeshData m)
    {
        Forms.Stones(m, 12, 1.5f, 0.4f, concrete, concreteDark, 51, flat: 0.6f);
        Forms.Stones(m, 8, 1.2f, 0.18f, brick, brickDark, 52, flat: 0.6f);
        Forms.Beam(m, new Vector3(-0.4f, 0.3f, 0), new Vector3(0.2f, 1.1f, 0.5f), 0.04f, rust);
        Forms.Beam(m, new Vector3(0.3f, 0.3f, -0.2f), new Vector3(0.9f, 0.9f, -0.5f), 0.04f, rust);
    }

    static void Barrier(MeshData m)
    {
        Shapes.Box(m, new Vector3(0, 0.15f, 0), new Vector3(0.6f, 0.3f, 2.0f), concreteLight);
        Shapes.Frustum(m, new Vector3(0, 0.3f, 0), 0.28f, 0.14f, 0.55f, 4, concreteLight.Scale(0.95f), twist: MathF.PI / 4);
        Shapes.Box(m, new Vector3(0, 0.45f, 0), new Vector3(0.3f, 0.6f, 2.0f), concreteLight.Scale(0.92f));
        // The coloured panels are on the +x face only, so the barrier has a front and its turn in
        // the scene matters.
        Shapes.Box(m, new Vector3(0.16f, 0.5f, 0.5f), new Vector3(0.02f, 0.25f, 0.6f), Rgba.Hex("#C8463A"));
        Shapes.Box(m, new Vector3(0.16f, 0.5f, -0.5f), new Vector3(0.02f, 0.25f, 0.6f), Rgba.Hex("#E8E4D8"));
    }

    static void Cones(MeshData m)
    {
        var orange = Rgba.Hex("#E8702A");
        // A cone is built standing in its own mesh and then turned and moved as a whole, so its
        // base and body stay together when it is tipped over.
        void Cone(Vector3 at, Quaternion q)
        {
            var part = new MeshData();
            Shapes.Box(part, new Vector3(0, 0.03f, 0), new Vector3(0.5f, 0.06f, 0.5f), orange.Scale(0.8f));
            Shapes.Frustum(part, new Vector3(0, 0.06f, 0), 0.2f, 0.04f, 0.7f, 8, orange);
            Shapes.Frustum(part, new Vector3(0, 0.35f, 0), 0.13f, 0.1f, 0.12f, 8, Rgba.Hex("#F0F0EC"), caps: false);
            m.Append(part, Matrix4x4.CreateFromQuaternion(q) * Matrix4x4.CreateTranslation(at));
        }
        Cone(Vector3.Zero, Quaternion.Identity);
        Cone(new Vector3(0.9f, 0, 0.3f), Quaternion.Identity);
        // This one lies on its side. The lift of 0.22 is a little less than half the 0.5 base, so
        // the base's edge sinks 0.03 into the ground and the cone does not hover.
        Cone(new Vector3(0.3f, 0.22f, 1.0f), MathX.Euler(0, 40, 90));
    }

    static void Fountain(MeshData m)
    {
        // A dry basin, cracked, leaves blown into it; a figure on the pedestal has lost its head and an arm.
        Shapes.Frustum(m, Vector3.Zero, 2.6f, 2.5f, 0.6f, 16, concreteLight, caps: false);
        // The rim bridges the outer wall, 2.5 in radius at its top, and the inner one at 2.2,
        // overlapping both by 0.05 so that no slit opens between them.
        Forms.Ring(m, new Vector3(0, 0.6f, 0), 2.15f, 2.55f, 16, concrete);
        Shapes.Disc(m, new Vector3(0, 0.2f, 0), 2.2f, 16, Rgba.Hex("#8C8A80"));
        Shapes.Frustum(m, new Vector3(0, 0.2f, 0), 2.2f, 2.2f, 0.4f, 16, concreteDark, caps: false);
        Shapes.Frustum(m, new Vector3(0, 0.2f, 0), 0.6f, 0.45f, 1.3f, 8, concrete);
        Shapes.Box(m, new Vector3(0, 1.9f, 0), new Vector3(0.6f, 0.9f, 0.4f), Rgba.Hex("#7E9A8C"));
        Shapes.Box(m, new Vector3(0.4f, 2.1f, 0.1f), new Vector3(0.18f, 0.6f, 0.18f), MathX.Euler(0, 0, -30), Rgba.Hex("#7E9A8C"));
        Shapes.Box(m, new Vector3(0, 1.35f, 0), new Vector3(0.7f, 0.2f, 0.5f), Rgba.Hex("#6E8A7C"));
        Forms.Beam(m, new Vector3(-1.5f, 0.23f, 0.2f), new Vector3(0.2f, 0.23f, 1.4f), 0.04f, Rgba.Hex("#5E5C56"));
        Forms.Stones(m, 7, 1.8f, 0.12f, Rgba.Hex("#9A7A3E"), Rgba.Hex("#7A6A3A"), 61, flat: 0.2f);
    }

    static void Drum(MeshData m)
    {
        Shapes.Frustum(m, Vector3.Zero, 0.38f, 0.38f, 0.95f, 10, rust, caps: false);
        Shapes.Frustum(m, new Vector3(0, 0.3f, 0), 0.4f, 0.4f, 0.06f, 10, rustDark, caps: false);
        // The hoop is 0.02 wider than the drum, so it shows as a raised band.
        Shapes.Disc(m, new Vector3(0, 0.8f, 0), 0.37f, 10, Rgba.Hex("#2A1A10"));
        for (int i = 0; i < 6; i++)
        {
            float a = i / 6f * MathF.Tau;
            Shapes.Box(m, new Vector3(MathF.Cos(a) * 0.3f, 0.55f, MathF.Sin(a) * 0.3f), new Vector3(0.1f, 0.08f, 0.1f), Rgba.Hex("#F08A30"));
        }
    }

    static void FlameTongues(MeshData m)
    {
        var rng = new Random(71);
        for (int i = 0; i < 6; i++)
        {
            float a = i / 6f * MathF.Tau;
            var p = new Vector3(MathF.Cos(a) * 0.16f, 0, MathF.Sin(a) * 0.16f);
            float h = 0.35f + (float)rng.NextDouble() * 0.35f;
            Shapes.Frustum(m, p, 0.12f, 0f, h, 5, i % 2 == 0 ? Rgba.Hex("#F6A23A") : Rgba.Hex("#F8D25A"), twist: a);
        }
        // The middle tongue is 0.8 high and the ones around it stay below 0.7, so the fire comes
        // to a peak. A top radius of zero gives each its point.
        Shapes.Frustum(m, Vector3.Zero, 0.16f, 0f, 0.8f, 5, Rgba.Hex("#FFE27A"));
    }

    static void Tarp(MeshData m)
    {
        // A blue tarp strung from poles over a bedroll: someone sleeps here.
        var pole = Rgba.Hex("#5A5048"); var tarp = Rgba.Hex("#3D6A9A");
        Shapes.Box(m, new Vector3(-1.5f, 1.0f, 1.2f), new Vector3(0.08f, 2.0f, 0.08f), pole);
        Shapes.Box(m, new Vector3(1.5f, 1.0f, 1.2f), new Vector3(0.08f, 2.0f, 0.08f), pole);
        var a = new Vector3(-1.7f, 2.0f, 1.25f); var b = new Vector3(1.7f, 2.0f, 1.25f); var c = new Vector3(1.8f, 0.2f, -1.4f); var d = new Vector3(-1.8f, 0.2f, -1.4f);
        m.Quad(a, b, c, d, tarp);
        // The same sheet with its corners in reverse order, which turns it to face down. The
        // underside is then drawn as well, in a darker shade.
        m.Quad(d, c, b, a, tarp.Scale(0.7f));
        Shapes.Box(m, new Vector3(-0.4f, 0.06f, 0.1f), new Vector3(0.8f, 0.12f, 1.9f), Rgba.Hex("#6A7A4A"));
        Shapes.Box(m, new Vector3(-0.4f, 0.13f, 0.85f), new Vector3(0.6f, 0.12f, 0.3f), Rgba.Hex("#C8C0A8"));
        Shapes.Box(m, new Vector3(0.8f, 0.25f, 0.3f), new Vector3(0.6f, 0.5f, 0.5f), timber);
        Shapes.Frustum(m, new Vector3(0.8f, 0.5f, 0.3f), 0.1f, 0.1f, 0.2f, 7, Rgba.Hex("#8A8C90"));
    }

    static void Crates(MeshData m)
    {
        // The given point is the middle of the crate's underside, so a crate is stacked by passing
        // the height of the one beneath it.
        void Crate(Vector3 at, float s, float yaw, Rgba c)
        {
            Shapes.Box(m, at + new Vector3(0, s / 2, 0), new Vector3(s), MathX.Euler(0, yaw, 0), c);
            Shapes.Box(m, at + new Vector3(0, s + 0.005f, 0), new Vector3(s * 0.15f, 0.01f, s * 1.02f), MathX.Euler(0, yaw + 45, 0), c.Scale(0.75f));
        }
        Crate(Vector3.Zero, 0.9f, 5, Rgba.Hex("#9A7A50"));
        Crate(new Vector3(0.95f, 0, 0.1f), 0.8f, -8, Rgba.Hex("#8A6A44"));
        // Its height of 0.9 is the size of the first crate; change one and the other must follow.
        Crate(new Vector3(0.4f, 0.9f, 0), 0.7f, 20, Rgba.Hex("#A88A5C"));
    }

    static void Sandbags(MeshData m)
    {
        var bag = Rgba.Hex("#B8A67A");
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 5 - row; i++)
            {
                // Rows hold 5, 4 and 3 bags, and each starts half a bag further in, at -1.2, -0.9
                // and -0.6, so a bag lies over the joint of the two below. Bags are 0.28 high but
                // rows only 0.24 apart, so they press into each other.
                float x = -1.2f + (i + row * 0.5f) * 0.6f;
                Shapes.Ball(m, new Vector3(x, 0.14f + row * 0.24f, 0), new Vector3(0.32f, 0.14f, 0.24f), (i + row) % 2 == 0 ? bag : bag.Scale(0.9f), 0, 0.05f, row * 10 + i);
            }
    }

    static void Fence(MeshData m)
    {
        var steel = Rgba.Hex("#8A9098");
        foreach (float x in new[] { -2f, 0f, 2f }) Shapes.Box(m, new Vector3(x, 0.9f, 0), new Vector3(0.08f, 1.8f, 0.08f), steel);
        // Chain link as a grid of thin wires, torn open in the right-hand bay.
        for (int i = 0; i <= 8; i++)
        {
            // Nine upright wires cover x from -2 to 0, the left bay only; the right bay gets just
            // the loose strands and the fallen piece below.
            float x = -2f + i * 0.25f;
            Shapes.Box(m, new Vector3(x, 0.9f, 0), new Vector3(0.02f, 1.7f, 0.02f), steel.Scale(0.9f));
        }
        for (int j = 0; j < 5; j++) Shapes.Box(m, new Vector3(-1f, 0.15f + j * 0.38f, 0), new Vector3(2f, 0.02f, 0.02f), steel.Scale(0.9f));
        Forms.Beam(m, new Vector3(0.1f, 1.7f, 0), new Vector3(1.2f, 0.2f, 0.8f), 0.03f, steel);
        Forms.Beam(m, new Vector3(1.9f, 1.6f, 0), new Vector3(1.4f, 0.1f, 0.9f), 0.03f, steel);
        Shapes.Box(m, new Vector3(1.3f, 0.05f, 0.7f), new Vector3(1.1f, 0.03f, 0.9f), MathX.Euler(0, 15, 0), steel.Scale(0.75f));
    }

    static void Hydrant(MeshData m)
    {
        var red = Rgba.Hex("#C23A30");
        Shapes.Frustum(m, Vector3.Zero, 0.18f, 0.16f, 0.6f, 8, red);
        // The ball's centre is only 0.02 above the barrel's top, so its lower half is hidden and
        // the rest makes a domed cap.
        Shapes.Ball(m, new Vector3(0, 0.62f, 0), new Vector3(0.17f, 0.12f, 0.17f), red.Scale(1.1f));
        // One bar right through the barrel makes the outlets on both sides.
        Shapes.Box(m, new Vector3(0, 0.38f, 0), new Vector3(0.5f, 0.1f, 0.1f), red.Scale(0.85f));
        Shapes.Disc(m, new Vector3(0.4f, 0.01f, 0.2f), 0.35f, 8, Rgba.Hex("#5A5E60"));
    }

    static void StopSign(MeshData m)
    {
        var steel = Rgba.Hex("#7A8088");
        Forms.Limb(m, Vector3.Zero, new Vector3(0.5f, 2.3f, 0), 0.05f, 0.05f, 5, steel);
        var part = new MeshData();
        Shapes.Frustum(part, Vector3.Zero, 0.4f, 0.4f, 0.04f, 8, Rgba.Hex("#C23A30"), twist: MathF.PI / 8);
        Shapes.Box(part, new Vector3(0, 0.045f, 0), new Vector3(0.5f, 0.01f, 0.12f), Rgba.Hex("#F0F0EC"));
        // The plate is built lying flat with its white bar on top. A quarter turn about x, less
        // 0.3 radians, stands it up facing +z and leaves it tipped about 17 degrees towards the
        // sky, to match the leaning post.
        m.Append(part, Matrix4x4.CreateFromQuaternion(Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2 - 0.3f)) * Matrix4x4.CreateTranslation(new Vector3(0.5f, 2.4f, 0.05f)));
    }
}
