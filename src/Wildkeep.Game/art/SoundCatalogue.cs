using static Wildkeep.Signal;
using static Wildkeep.Signal.Waveform;

namespace Wildkeep;

/// <summary>
/// Every sound clip of the game by name, each a short recipe (see <see cref="Signal"/>) that the host
/// synthesises at start-up. Recipes only shape the sound; the host sets every clip to one peak level.
/// "footstep0".."footstep3" are one step at four pitches.
/// </summary>
public static class SoundCatalogue
{
    /// <summary>A clip: its name, its recipe, and the volume setting it follows.</summary>
    public sealed record Clip(string name, Signal recipe, SoundCategory category);

    public static readonly IReadOnlyList<Clip> clips =
    [
        new("click", Click(), SoundCategory.Interface),
        new("toast", Toast(), SoundCategory.Interface),
        new("whoosh", Whoosh(), SoundCategory.Effects),
        new("swing", Swing(), SoundCategory.Effects),
        new("chop", Chop(), SoundCategory.Effects),
        new("mine", Mine(), SoundCategory.Effects),
        new("footstep0", Footstep(0), SoundCategory.Effects),
        new("footstep1", Footstep(1), SoundCategory.Effects),
        new("footstep2", Footstep(2), SoundCategory.Effects),
        new("footstep3", Footstep(3), SoundCategory.Effects),
        new("pickup", Pickup(), SoundCategory.Effects),
        new("levelup", LevelUp(), SoundCategory.Interface),
        new("treefall", TreeFall(), SoundCategory.Effects),
        new("bushfall", BushFall(), SoundCategory.Effects),
        new("treeshake", Rustle(0.7, 91, 4000, 450), SoundCategory.Effects),
        new("eat", Eat(), SoundCategory.Effects),
        new("drink", Drink(), SoundCategory.Effects),
        new("night", Night(), SoundCategory.Ambience),
        new("hit", Hit(), SoundCategory.Effects),
        new("death", Death(), SoundCategory.Effects),
        new("zombie", Zombie(), SoundCategory.Effects),
        new("travel", Travel(), SoundCategory.Effects),
        new("error", Error(), SoundCategory.Interface),
        new("coin", Coin(), SoundCategory.Interface),
        new("build", Build(), SoundCategory.Effects),
        new("zombiehit", ZombieHit(), SoundCategory.Effects),
        new("zombiedeath", ZombieDeath(), SoundCategory.Effects),
        new("spiderhit", SpiderHit(), SoundCategory.Effects),
        new("wallattacked", WallAttacked(), SoundCategory.Effects),
        new("spellcast", SpellCast(), SoundCategory.Effects),
        new("orbhit", OrbHit(), SoundCategory.Effects),
        new("horse", Horse(), SoundCategory.Effects),
        new("wolf", Wolf(), SoundCategory.Effects),
        new("boar", Boar(), SoundCategory.Effects),
        new("lizard", Lizard(), SoundCategory.Effects),
        new("spider", Spider(), SoundCategory.Effects),
        new("caster", Caster(), SoundCategory.Effects),
        new("wavehorn", WaveHorn(), SoundCategory.Effects),
        new("gameover", GameOver(), SoundCategory.Effects),
        new("boltfire", CrossbowTwang(), SoundCategory.Effects),
        new("bulletfire", BulletFire(), SoundCategory.Effects),
        new("explosion", Explosion(), SoundCategory.Effects),
        new("bombbeep", BombBeep(), SoundCategory.Effects),
        new("breakwood", BreakWood(), SoundCategory.Effects),
        new("breakpot", BreakPot(), SoundCategory.Effects),
        new("trapsnap", TrapSnap(), SoundCategory.Effects),
        new("bladespin", BladeSpin(), SoundCategory.Effects),
        new("skytrapfall", SkyTrapFall(), SoundCategory.Effects),
        new("videostart", VideoStart(), SoundCategory.Interface),
        new("videoreward", VideoReward(), SoundCategory.Interface),
        new("chestopen", ChestOpen(), SoundCategory.Effects),
        new("murmur", Murmur(), SoundCategory.Ambience),
        new("buy", Buy(), SoundCategory.Interface),
        new("wear", Wear(), SoundCategory.Effects),
        // The proving grounds.
        new("portalwhoosh", PortalWhoosh(), SoundCategory.Effects),
        new("arenagong", ArenaGong(), SoundCategory.Effects),
        new("arenacheer", ArenaCheer(), SoundCategory.Ambience),
        new("arenahorn", ArenaHorn(), SoundCategory.Effects),
        new("plant", Plant(), SoundCategory.Effects),
        new("harvest", Harvest(), SoundCategory.Effects),
        new("meathang", MeatHang(), SoundCategory.Effects),
        new("jerky", Jerky(), SoundCategory.Effects),
        new("crackle", Crackle(), SoundCategory.Ambience),
        new("floatIn", FloatIn(), SoundCategory.Effects),
        new("fishbite", FishBite(), SoundCategory.Effects),
        new("fishcatch", FishCatch(), SoundCategory.Effects),
        new("fishmiss", FishMiss(), SoundCategory.Effects),
        new("doorcreak", DoorCreak(), SoundCategory.Effects),
        new("questchime", QuestChime(), SoundCategory.Interface),
        new("panelslide", PanelSlide(), SoundCategory.Interface),
        new("minebell", MineBell(), SoundCategory.Effects),
        new("minespawn", MineSpawn(), SoundCategory.Effects),
        new("minerhurt", MinerHurt(), SoundCategory.Effects),
        new("minevictory", MineVictory(), SoundCategory.Effects),
        new("minedefeat", MineDefeat(), SoundCategory.Effects),
        new("goldbar", GoldBarTaken(), SoundCategory.Effects),
    ];

    static readonly Dictionary<string, Clip> byName = clips.ToDictionary(c => c.name, StringComparer.Ordinal);

    /// <summary>The clip names, in the catalogue's order.</summary>
    public static IReadOnlyList<string> names { get; } = clips.Select(c => c.name).ToArray();

    public static bool Has(string name) => byName.ContainsKey(name);
    public static Clip? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>The volume setting <paramref name="name"/> follows; a name not in the catalogue counts as an effect.</summary>
    public static SoundCategory CategoryOf(string name) => byName.TryGetValue(name, out var c) ? c.category : SoundCategory.Effects;

    // ---------------------------------------------------------------- recipes

    static Signal Click() => Layers(0.06,
        new(Shape(Osc(Square, 0.06, Hz(2200)), Strike(0.004, 0.0005)), 0, 0.5),
        new(Shape(new HighPass(new Noise(0.06, 11), 3000), Strike(0.002, 0.0002)), 0, 0.7));

    static Signal Toast() => Layers(0.8,
        new(Chime(880, 0.55), 0, 1.0),      // A5
        new(Chime(1318.5, 0.6), 0.14, 0.8)); // E6, a fifth above

    static Signal Whoosh()
    {
        const double len = 0.6;
        // Air rushing past: noise through a band that rises then falls, loudest in the middle.
        return Shape(new BandPass(new Noise(len, 21), new Pitch.Arch(300, 2200, len), 1.2), new Envelope.Hump(len));
    }

    static Signal Swing()
    {
        const double len = 0.35;
        return Shape(new BandPass(new Noise(len, 31), new Pitch.Sweep(3200, 350, len), 1.5), new Envelope.Adsr(0.03, 0.1, 0.6, 0.22, 0.1));
    }

    static Signal Chop() => Layers(0.35,
        new(Shape(Osc(Sine, 0.35, new Pitch.Sweep(140, 55, 0.12)), Strike(0.06, 0.002)), 0, 1.0),        // the axe's weight
        new(Shape(new BandPass(new Noise(0.1, 41), Hz(2500), 2), Strike(0.015, 0.0005)), 0, 1.4),         // the crack
        new(Shape(Osc(Triangle, 0.2, Hz(420)), Strike(0.04, 0.001)), 0.002, 0.35));                       // wood ringing

    // Two hammer knocks on fresh timber: a structure going up.
    static Signal Build() => Layers(0.5,
        new(Shape(Osc(Sine, 0.2, new Pitch.Sweep(190, 70, 0.08)), Strike(0.05, 0.002)), 0, 1.0),
        new(Shape(new BandPass(new Noise(0.08, 61), Hz(1900), 2), Strike(0.012, 0.0005)), 0, 1.1),
        new(Shape(Osc(Sine, 0.2, new Pitch.Sweep(210, 80, 0.08)), Strike(0.05, 0.002)), 0.22, 0.9),
        new(Shape(new BandPass(new Noise(0.08, 62), Hz(2100), 2), Strike(0.012, 0.0005)), 0.22, 1.0));

    static Signal Mine()
    {
        const double len = 0.8, f = 1800;
        // Inharmonic partials of a struck bar: high ones die first, which reads as metal.
        (double ratio, double tau, double gain)[] partials = [(1, 0.35, 1), (2.76, 0.2, 0.6), (5.40, 0.1, 0.4), (8.93, 0.06, 0.25)];
        var parts = partials.Select(p => new Part(Shape(Osc(Sine, len, Hz(f * p.ratio)), Strike(p.tau, 0.001)), 0, p.gain)).ToList();
        parts.Add(new(Shape(new HighPass(new Noise(0.03, 51), 4000), Strike(0.004, 0.0002)), 0, 0.6)); // pick striking
        return new Mix(parts, len);
    }

    static Signal Footstep(int variant)
    {
        double k = 0.85 + 0.1 * variant; // pitch of this variant
        return Layers(0.13,
            new(Shape(new LowPass(new Noise(0.13, 61 + variant), 700 * k), Strike(0.025, 0.003)), 0, 1.0),
            new(Shape(Osc(Sine, 0.1, new Pitch.Sweep(120 * k, 70 * k, 0.05)), Strike(0.02, 0.003)), 0, 0.25));
    }

    static Signal Pickup() => Layers(0.22,
        new(Blip(0.07, 660, 880), 0, 1.0),
        new(Blip(0.09, 990, 1320), 0.09, 1.0));

    static Signal LevelUp()
    {
        double[] notes = [523.25, 659.25, 783.99, 1046.5]; // C5 E5 G5 C6
        var parts = new List<Part>();
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            double len = last ? 0.75 : 0.35;
            var note = Blend(Osc(Triangle, len, Hz(notes[i])), Osc(Sine, len, Hz(2 * notes[i])), 0.25);
            parts.Add(new(Shape(note, Strike(last ? 0.3 : 0.12, 0.004)), 0.1 * i, last ? 1.0 : 0.8));
        }
        return new Mix(parts, 1.1);
    }

    // A wooden door on old hinges: a rising creak, then the leaf knocking softly against its stop.
    static Signal DoorCreak() => Layers(0.9,
        new(new Leveled(Creak(0.7, 201), 0.8), 0, 1.0),
        new(Shape(Osc(Sine, 0.2, new Pitch.Sweep(160, 80, 0.06)), Strike(0.05, 0.002)), 0.68, 0.6),
        new(Shape(new BandPass(new Noise(0.06, 202), Hz(1400), 2), Strike(0.01, 0.0005)), 0.68, 0.5));

    // A quest done: a bright rising third and fifth over a soft bell.
    static Signal QuestChime() => Layers(1.2,
        new(Chime(783.99, 0.5), 0, 0.8),    // G5
        new(Chime(987.77, 0.5), 0.12, 0.8), // B5
        new(Chime(1174.66, 0.9), 0.24, 1.0)); // D6

    // A panel sliding in or out: a short airy swish.
    static Signal PanelSlide()
    {
        const double len = 0.25;
        return Shape(new BandPass(new Noise(len, 211), new Pitch.Sweep(900, 2600, len), 1.4), new Envelope.Hump(len));
    }

    static Signal TreeFall()
    {
        // The trunk lands: a deep sweep, a dull noise body and leaves settling after it.
        var thud = Blend(Shape(Osc(Sine, 0.7, new Pitch.Sweep(85, 35, 0.25)), Strike(0.12, 0.003)), Shape(new LowPass(new Noise(0.5, 72), 300), Strike(0.1, 0.003)), 1.2);
        return Layers(1.8,
            new(new Leveled(Creak(0.95, 71), 0.55), 0, 1),
            new(new Leveled(thud, 1), 1.0, 1),
            new(new Leveled(Rustle(0.7, 73, 3500, 250), 0.2), 1.05, 1));
    }

    static Signal BushFall() => Layers(0.9,
        new(Rustle(0.55, 81, 3200, 300), 0, 1.0),
        new(Shape(Osc(Sine, 0.35, new Pitch.Sweep(90, 50, 0.1)), Strike(0.08, 0.003)), 0.45, 0.8),
        new(Shape(new LowPass(new Noise(0.3, 82), 250), Strike(0.06, 0.003)), 0.45, 0.8));

    static Signal Eat()
    {
        var parts = new List<Part>();
        for (int bite = 0; bite < 3; bite++)
        {
            double at = 0.22 * bite;
            var crunch = Shape(new Noise(0.12, 101 + bite), new Envelope.Grains(18, 201 + bite, 0.002, 0.008));
            parts.Add(new(Shape(new BandPass(crunch, Hz(1800 - 150 * bite), 1.5), Strike(0.05, 0.002)), at, 1.0));
            parts.Add(new(Shape(Osc(Sine, 0.08, new Pitch.Sweep(160, 110, 0.05)), Strike(0.03, 0.002)), at, 0.25)); // the jaw
        }
        return new Mix(parts, 0.7);
    }

    static Signal Drink()
    {
        var parts = new List<Part>();
        for (int gulp = 0; gulp < 3; gulp++)
        {
            double at = 0.26 * gulp;
            // A bubble is a sine whose pitch rises as it shrinks; a low swallow sits under it.
            parts.Add(new(Shape(Osc(Sine, 0.09, new Pitch.Sweep(240 + 20 * gulp, 700 + 40 * gulp, 0.07)), new Envelope.Adsr(0.006, 0.03, 0.5, 0.04, 0.03)), at + 0.04, 1.0));
            parts.Add(new(Shape(new LowPass(new Noise(0.12, 111 + gulp), 400), new Envelope.Hump(0.12)), at, 0.7));
        }
        return new Mix(parts, 0.8);
    }

    static Signal Night()
    {
        const double len = 1.7;
        // A low pad: root and fifth, swelling in and out.
        var parts = new List<Part> { new(Shape(Blend(Osc(Sine, len, Hz(110)), Osc(Sine, len, Hz(165)), 0.6), new Envelope.Hump(len)), 0, 0.35) };
        // An owl: "hoo ... hoo-hoo", each hoot bending down a little, with breath in it.
        (double at, double length)[] hoots = [(0.1, 0.38), (0.7, 0.18), (0.95, 0.5)];
        for (int i = 0; i < hoots.Length; i++)
        {
            var (at, length) = hoots[i];
            var voice = Blend(Osc(Sine, length, new Pitch.Sweep(400, 355, length)), new LowPass(new Noise(length, 121 + i), 600), 0.15);
            double release = Math.Min(0.12, 0.35 * length);
            parts.Add(new(Shape(voice, new Envelope.Adsr(Math.Min(0.06, 0.25 * length), 0.03, 0.8, release, length - release)), at, 0.8));
        }
        return new Mix(parts, len);
    }

    static Signal Hit() => Layers(0.3,
        new(Shape(Osc(Sine, 0.3, new Pitch.Sweep(170, 60, 0.1)), Strike(0.07, 0.002)), 0, 1.0),
        new(Shape(new LowPass(new Noise(0.15, 131), 800), Strike(0.03, 0.001)), 0, 0.9),
        new(Shape(new LowPass(Osc(Square, 0.2, new Pitch.Sweep(230, 150, 0.15)), 900), Strike(0.05, 0.005)), 0.005, 0.25)); // a grunt

    static Signal Death()
    {
        const double len = 1.4;
        var pitch = new Pitch.Vibrato(new Pitch.Sweep(440, 110, 1.3), 5, 0.02);
        var tone = Blend(Osc(Triangle, len, pitch), new LowPass(Osc(Saw, len, pitch), 1200), 0.35);
        return Shape(tone, new Envelope.Adsr(0.02, 0.2, 0.7, 0.6, len - 0.6));
    }

    static Signal Zombie()
    {
        const double len = 1.2;
        var pitch = new Pitch.Vibrato(new Pitch.Sweep(95, 75, len), 6, 0.06);
        var throat = Blend(Osc(Saw, len, pitch), new Noise(len, 141), 0.3);
        var growl = Blend(new LowPass(throat, 700), new BandPass(throat, Hz(500), 3), 0.8);
        // Rough, gravelly breath: a fast amplitude wobble over the whole growl.
        return Shape(Shape(growl, new Envelope.Wobble(0.7, 0.3, 31)), new Envelope.Adsr(0.15, 0.2, 0.8, 0.3, len - 0.3));
    }

    static Signal Travel()
    {
        const double len = 1.0;
        var rise = new Pitch.Sweep(220, 880, len);
        return Layers(len,
            new(Shape(Blend(Osc(Sine, len, rise), Osc(Sine, len, new Pitch.Scaled(rise, 1.5)), 0.4), new Envelope.Hump(len)), 0, 1.0),
            new(Shape(new BandPass(new Noise(len, 151), new Pitch.Sweep(500, 3000, len), 1.2), new Envelope.Hump(len)), 0, 0.5));
    }

    static Signal Error()
    {
        const double len = 0.22;
        // Two squares a few hertz apart beat against each other: a dull, refusing buzz.
        var buzz = new LowPass(Blend(Osc(Square, len, Hz(110)), Osc(Square, len, Hz(116)), 1.0), 1200);
        return Shape(buzz, new Envelope.Adsr(0.005, 0.02, 0.8, 0.04, len - 0.04));
    }

    // A trader's friendly "hm-hm!": two hummed syllables, the second higher, through a closed mouth.
    static Signal Murmur()
    {
        Signal Syllable(double f0, double f1, double len) =>
            Shape(Blend(new LowPass(Osc(Saw, len, new Pitch.Vibrato(new Pitch.Sweep(f0, f1, len), 6, 0.02)), 700), Osc(Sine, len, new Pitch.Sweep(f0, f1, len)), 0.6), new Envelope.Hump(len));
        return Layers(0.62,
            new(Syllable(150, 135, 0.24), 0, 0.8),
            new(Syllable(170, 210, 0.3), 0.3, 0.8));
    }

    // A purchase: two coins dropping on the counter.
    static Signal Buy() => Layers(0.75,
        new(Coin(), 0, 0.7),
        new(Coin(), 0.2, 0.5));

    // Cloth pulled on: two soft rustles of band-passed noise.
    static Signal Wear() => Layers(0.6,
        new(Shape(new BandPass(new Noise(0.3, 301), new Pitch.Sweep(2200, 900, 0.3), 1.4), new Envelope.Hump(0.3)), 0, 0.8),
        new(Shape(new BandPass(new Noise(0.25, 302), new Pitch.Sweep(1600, 2600, 0.25), 1.4), new Envelope.Hump(0.25)), 0.3, 0.6));

    static Signal Coin()
    {
        var first = new LowPass(Osc(Square, 0.07, Hz(988)), 6000);                                                 // B5
        var second = Blend(new LowPass(Osc(Square, 0.43, Hz(1318.5)), 6000), Osc(Sine, 0.43, Hz(2637)), 0.2); // E6
        return Layers(0.5,
            new(Shape(first, new Envelope.Adsr(0.002, 0.01, 0.9, 0.005, 0.065)), 0, 0.7),
            new(Shape(second, Strike(0.15, 0.002)), 0.07, 0.7));
    }

    // ---------------------------------------------------------------- creatures

    // A blow into soft flesh: a low, damped thump with a wet, muffled splat on top.
    static Signal ZombieHit() => Layers(0.3,
        new(Shape(Osc(Sine, 0.3, new Pitch.Sweep(120, 50, 0.1)), Strike(0.06, 0.002)), 0, 1.0),
        new(Shape(new LowPass(new Noise(0.2, 161), 1100), new Envelope.Grains(14, 162, 0.004, 0.02)), 0.005, 0.9),
        new(Shape(new BandPass(new Noise(0.12, 163), new Pitch.Sweep(900, 300, 0.1), 2), Strike(0.04, 0.002)), 0, 0.6));

    static Signal ZombieDeath()
    {
        const double len = 1.5;
        // The growl's throat falling away: a rough saw gliding down an octave and a half, breath fading under it.
        var pitch = new Pitch.Vibrato(new Pitch.Sweep(130, 45, 1.3), 5, 0.05);
        var throat = Blend(new LowPass(Osc(Saw, len, pitch), 650), new BandPass(new Noise(len, 171), new Pitch.Sweep(600, 200, len), 2), 0.4);
        return Shape(Shape(throat, new Envelope.Wobble(0.75, 0.25, 23)), new Envelope.Adsr(0.05, 0.3, 0.8, 0.7, len - 0.7));
    }

    // A shell cracking: a sharp, bright click with a short dry rattle after it.
    static Signal SpiderHit() => Layers(0.25,
        new(Shape(new HighPass(new Noise(0.05, 181), 2500), Strike(0.006, 0.0003)), 0, 1.0),
        new(Shape(new BandPass(new Noise(0.2, 182), Hz(3200), 3), new Envelope.Grains(10, 183, 0.002, 0.008)), 0.01, 0.7),
        new(Shape(Osc(Triangle, 0.1, new Pitch.Sweep(700, 300, 0.05)), Strike(0.02, 0.001)), 0, 0.4));

    // A heavy blow on planks: a deep boom, the board's hollow ring and a rattle of the boards against each other.
    static Signal WallAttacked() => Layers(0.55,
        new(Shape(Osc(Sine, 0.5, new Pitch.Sweep(110, 45, 0.15)), Strike(0.1, 0.002)), 0, 1.0),
        new(Shape(new BandPass(new Noise(0.3, 191), Hz(600), 2), Strike(0.05, 0.001)), 0, 1.0),
        new(Shape(Osc(Triangle, 0.3, Hz(230)), Strike(0.07, 0.002)), 0.003, 0.35),
        new(Shape(new BandPass(new Noise(0.3, 192), Hz(1400), 3), new Envelope.Grains(8, 193, 0.004, 0.012)), 0.06, 0.5));

    static Signal SpellCast()
    {
        const double len = 0.8;
        // Rising shimmer: two detuned sines climbing together, sparkles of high noise over them.
        var rise = new Pitch.Sweep(330, 1320, len);
        var tone = Blend(Osc(Sine, len, new Pitch.Vibrato(rise, 9, 0.02)), Osc(Sine, len, new Pitch.Scaled(rise, 1.505)), 0.5);
        var sparkle = Shape(new BandPass(new Noise(len, 201), new Pitch.Sweep(2000, 6000, len), 3), new Envelope.Grains(40, 202, 0.003, 0.01));
        return Layers(len,
            new(Shape(tone, new Envelope.Adsr(0.25, 0.1, 0.8, 0.25, len - 0.25)), 0, 1.0),
            new(Shape(sparkle, new Envelope.Hump(len)), 0, 0.6));
    }

    // A soft magic pop: a sine bubbling up and out, a puff of air with it.
    static Signal OrbHit() => Layers(0.35,
        new(Shape(Osc(Sine, 0.3, new Pitch.Sweep(300, 900, 0.05)), Strike(0.07, 0.002)), 0, 1.0),
        new(Shape(Osc(Sine, 0.3, new Pitch.Sweep(600, 1800, 0.05)), Strike(0.05, 0.002)), 0, 0.3),
        new(Shape(new LowPass(new Noise(0.2, 211), 2000), Strike(0.03, 0.002)), 0, 0.5));

    static Signal Horse()
    {
        const double len = 1.2;
        // A whinny: a high, bleating pitch shaking fast as it falls, then a low snort.
        var pitch = new Pitch.Vibrato(new Pitch.Arch(600, 500, 0.9), 14, 0.07);
        var voice = Blend(new LowPass(Osc(Saw, 0.9, pitch), 2500), new BandPass(Osc(Saw, 0.9, pitch), Hz(1400), 2), 0.6);
        var snort = Shape(new BandPass(new Noise(0.25, 221), Hz(500), 1.5), new Envelope.Adsr(0.02, 0.05, 0.7, 0.12, 0.13));
        return Layers(len,
            new(Shape(voice, new Envelope.Adsr(0.04, 0.1, 0.8, 0.35, 0.55)), 0, 1.0),
            new(snort, 0.92, 0.8));
    }

    static Signal Wolf()
    {
        const double len = 0.7;
        // A growl that bares its teeth: a low buzzing throat and a harsh snarl of noise over it.
        var pitch = new Pitch.Vibrato(new Pitch.Arch(120, 60, len), 28, 0.08);
        var throat = Blend(new LowPass(Osc(Saw, len, pitch), 900), new BandPass(new Noise(len, 231), Hz(1500), 1.5), 0.5);
        return Shape(Shape(throat, new Envelope.Wobble(0.7, 0.3, 37)), new Envelope.Adsr(0.04, 0.1, 0.85, 0.2, len - 0.2));
    }

    static Signal Boar()
    {
        // Two short snorting grunts through the snout.
        Signal Grunt(int seed, double hz) => Shape(
            Blend(new LowPass(Osc(Square, 0.22, new Pitch.Sweep(hz, hz * 0.7, 0.2)), 700), new BandPass(new Noise(0.22, seed), Hz(400), 1.5), 0.7),
            new Envelope.Adsr(0.015, 0.05, 0.7, 0.08, 0.14));
        return Layers(0.6, new(Grunt(241, 140), 0, 1.0), new(Grunt(242, 120), 0.3, 0.9));
    }

    // A long hiss: high noise swelling and dying, with a slight rattle in it.
    static Signal Lizard() => Shape(
        Shape(new HighPass(new BandPass(new Noise(0.9, 251), new Pitch.Sweep(4500, 3000, 0.9), 1), 1500), new Envelope.Wobble(0.85, 0.15, 19)),
        new Envelope.Adsr(0.12, 0.2, 0.8, 0.4, 0.5));

    // Eight feet on dry ground: quick, light ticks in a run.
    static Signal Spider() => Shape(
        new BandPass(Shape(new Noise(0.6, 261), new Envelope.Grains(34, 262, 0.0015, 0.004)), Hz(3800), 2),
        new Envelope.Hump(0.6));

    static Signal Caster()
    {
        const double len = 1.4;
        // A whispered drone: breathy noise through a slowly moving vowel band, a low hum under it.
        var whisper = new BandPass(new Noise(len, 271), new Pitch.Arch(700, 900, len), 4);
        var hum = Blend(Osc(Sine, len, new Pitch.Vibrato(Hz(98), 3, 0.01)), Osc(Sine, len, Hz(147)), 0.5);
        return Layers(len,
            new(Shape(Shape(whisper, new Envelope.Wobble(0.7, 0.3, 7)), new Envelope.Hump(len)), 0, 1.0),
            new(Shape(hum, new Envelope.Hump(len)), 0, 0.35));
    }

    // ---------------------------------------------------------------- the waves

    static Signal WaveHorn()
    {
        const double len = 1.95;
        // A low war horn: a brassy, slightly wavering saw bending up into its note, with its fifth and octave.
        var pitch = new Pitch.Vibrato(new Pitch.Sweep(98, 110, 0.25), 4.5, 0.006);
        var brass = Blend(Blend(new LowPass(Osc(Saw, len, pitch), 800), new LowPass(Osc(Saw, len, new Pitch.Scaled(pitch, 1.5)), 700), 0.35),
            Osc(Sine, len, new Pitch.Scaled(pitch, 2)), 0.2);
        return Shape(brass, new Envelope.Adsr(0.2, 0.2, 0.85, 0.5, len - 0.5));
    }

    static Signal GameOver()
    {
        // A sombre minor chord that steps down: A minor, then F, the notes falling together.
        double[] first = [220, 261.63, 329.63], second = [174.61, 220, 261.63];
        var parts = new List<Part>();
        foreach (var hz in first) parts.Add(new(Shape(Blend(Osc(Triangle, 0.8, Hz(hz)), Osc(Sine, 0.8, Hz(hz / 2)), 0.4), new Envelope.Adsr(0.05, 0.1, 0.8, 0.3, 0.5)), 0, 0.6));
        foreach (var hz in second) parts.Add(new(Shape(Blend(Osc(Triangle, 1.3, new Pitch.Sweep(hz, hz * 0.94, 1.3)), Osc(Sine, 1.3, Hz(hz / 2)), 0.4), new Envelope.Adsr(0.05, 0.2, 0.8, 0.7, 0.6)), 0.6, 0.6));
        return new Mix(parts, 1.95);
    }

    // ---------------------------------------------------------------- defences

    // A crossbow's twang: a taut string ringing down fast, the thunk of the stock, a whip of air.
    static Signal CrossbowTwang() => Layers(0.4,
        new(Shape(Blend(Osc(Triangle, 0.3, new Pitch.Sweep(420, 180, 0.15)), Osc(Saw, 0.3, new Pitch.Sweep(840, 360, 0.15)), 0.2), Strike(0.08, 0.001)), 0, 1.0),
        new(Shape(Osc(Sine, 0.15, new Pitch.Sweep(160, 80, 0.05)), Strike(0.03, 0.001)), 0, 0.7),
        new(Shape(new BandPass(new Noise(0.2, 281), new Pitch.Sweep(3000, 800, 0.2), 1.5), Strike(0.06, 0.003)), 0.01, 0.4));

    // A rifle's crack: a sharp broadband burst, a low punch and a short rolling echo.
    static Signal BulletFire() => Layers(0.6,
        new(Shape(new HighPass(new Noise(0.08, 291), 1200), Strike(0.012, 0.0003)), 0, 1.0),
        new(Shape(Osc(Sine, 0.2, new Pitch.Sweep(150, 50, 0.06)), Strike(0.04, 0.001)), 0, 0.8),
        new(Shape(new LowPass(new Noise(0.5, 292), 900), Strike(0.15, 0.01)), 0.03, 0.35));

    static Signal Explosion()
    {
        const double len = 1.8;
        // The boom: a deep falling sine and a low burst of noise, then the long rumbling tail and falling debris.
        return Layers(len,
            new(Shape(Osc(Sine, 0.8, new Pitch.Sweep(90, 30, 0.5)), Strike(0.25, 0.003)), 0, 1.0),
            new(Shape(new LowPass(new Noise(len, 301), 600), Strike(0.45, 0.004)), 0, 1.0),
            new(Shape(new BandPass(new Noise(0.3, 302), Hz(2000), 1), Strike(0.05, 0.001)), 0, 0.6),
            new(Shape(new BandPass(new Noise(1.2, 303), Hz(1800), 2), new Envelope.Grains(25, 304, 0.003, 0.015)), 0.4, 0.3));
    }

    // A short electronic beep.
    static Signal BombBeep() => Shape(Blend(Osc(Square, 0.1, Hz(1760)), Osc(Sine, 0.1, Hz(3520)), 0.3), new Envelope.Adsr(0.003, 0.01, 0.8, 0.02, 0.08));

    // A crate splintering: a crack, a splintering crackle and the boards clattering down.
    static Signal BreakWood() => Layers(0.7,
        new(Shape(new BandPass(new Noise(0.1, 311), Hz(2200), 2), Strike(0.015, 0.0005)), 0, 1.0),
        new(Shape(new BandPass(new Noise(0.5, 312), Hz(1600), 1.5), new Envelope.Grains(30, 313, 0.003, 0.012)), 0.01, 0.8),
        new(Shape(Osc(Sine, 0.25, new Pitch.Sweep(180, 70, 0.1)), Strike(0.05, 0.002)), 0, 0.6),
        new(Creak(0.3, 314), 0.02, 0.4),
        new(Shape(Osc(Triangle, 0.2, Hz(380)), Strike(0.04, 0.001)), 0.25, 0.35));

    static Signal BreakPot()
    {
        // Fired clay shattering: a bright ringing tock and a shower of small shards.
        (double ratio, double gain)[] partials = [(1, 1), (2.32, 0.6), (4.25, 0.4)];
        var parts = partials.Select(p => new Part(Shape(Osc(Sine, 0.3, Hz(900 * p.ratio)), Strike(0.04, 0.001)), 0, p.gain)).ToList();
        parts.Add(new(Shape(new HighPass(new Noise(0.4, 321), 2500), new Envelope.Grains(28, 322, 0.002, 0.01)), 0.01, 1.0));
        parts.Add(new(Shape(new BandPass(new Noise(0.06, 323), Hz(3000), 1.5), Strike(0.01, 0.0003)), 0, 0.8));
        return new Mix(parts, 0.5);
    }

    // Roots snapping shut: a creak of wood tightening, then a hard woody snap.
    static Signal TrapSnap() => Layers(0.5,
        new(new Leveled(Creak(0.2, 331), 0.5), 0, 1.0),
        new(Shape(new BandPass(new Noise(0.08, 332), Hz(1800), 2.5), Strike(0.012, 0.0004)), 0.18, 1.2),
        new(Shape(Osc(Sine, 0.25, new Pitch.Sweep(220, 90, 0.08)), Strike(0.05, 0.001)), 0.18, 0.8));

    static Signal BladeSpin()
    {
        const double len = 0.9;
        // A metallic whirr: a ringing partial pair and air chopped by the blades as they spin up and down.
        var whirr = Blend(Osc(Sine, len, new Pitch.Arch(1500, 400, len)), Osc(Sine, len, new Pitch.Arch(2760, 740, len)), 0.5);
        var air = Shape(new BandPass(new Noise(len, 341), new Pitch.Arch(900, 600, len), 1.5), new Envelope.Wobble(0.5, 0.5, 24));
        return Layers(len,
            new(Shape(Shape(whirr, new Envelope.Wobble(0.7, 0.3, 24)), new Envelope.Hump(len)), 0, 0.6),
            new(Shape(air, new Envelope.Hump(len)), 0, 1.0));
    }

    static Signal SkyTrapFall()
    {
        // Something heavy falling from above: a whoosh sweeping down, then the thud of it landing.
        var whoosh = Shape(new BandPass(new Noise(0.6, 351), new Pitch.Sweep(2500, 300, 0.6), 1.2), new Envelope.Swell(0.1, 0.6, 0.03));
        var thud = Blend(Shape(Osc(Sine, 0.6, new Pitch.Sweep(100, 35, 0.2)), Strike(0.12, 0.002)), Shape(new LowPass(new Noise(0.4, 352), 350), Strike(0.1, 0.002)), 1.0);
        return Layers(1.3,
            new(new Leveled(whoosh, 0.7), 0, 1.0),
            new(new Leveled(thud, 1.0), 0.6, 1.0));
    }

    // ---------------------------------------------------------------- rewarded videos

    // The video card coming up: a soft swell of air under two bright notes, like a curtain going up.
    static Signal VideoStart() => Layers(0.7,
        new(Shape(new BandPass(new Noise(0.5, 401), new Pitch.Sweep(600, 2400, 0.5), 1.4), new Envelope.Hump(0.5)), 0, 0.45),
        new(Chime(659.25, 0.4), 0.08, 0.8),   // E5
        new(Chime(987.77, 0.5), 0.2, 0.7));   // B5

    // A reward earned: a quick rising run of four chimes ending on a held octave.
    static Signal VideoReward()
    {
        double[] notes = [783.99, 987.77, 1174.66, 1567.98]; // G5 B5 D6 G6
        var parts = new List<Part>();
        for (int i = 0; i < notes.Length; i++)
            parts.Add(new(Chime(notes[i], i == notes.Length - 1 ? 0.7 : 0.3), 0.07 * i, i == notes.Length - 1 ? 1.0 : 0.7));
        return new Mix(parts, 1.0);
    }

    // The chest's lid: a short wooden creak, a latch click, then a sparkle as the finds glint inside.
    static Signal ChestOpen() => Layers(1.1,
        new(Creak(0.45, 411), 0, 0.8),
        new(Shape(new HighPass(new Noise(0.03, 412), 3000), Strike(0.005, 0.0003)), 0.02, 0.7),
        new(Chime(1318.5, 0.35), 0.45, 0.5),
        new(Chime(1760, 0.45), 0.55, 0.45));
    // ---------------------------------------------------------------- the proving grounds

    static Signal PortalWhoosh()
    {
        const double len = 1.3;
        // Air drawn into the portal: a band of noise climbing, a shimmering pair of sines rising with it, a soft thump as it takes the player.
        var rise = new Pitch.Sweep(180, 1400, len);
        var shimmer = Blend(Osc(Sine, len, new Pitch.Vibrato(rise, 11, 0.03)), Osc(Sine, len, new Pitch.Scaled(rise, 1.498)), 0.5);
        return Layers(len,
            new(Shape(new BandPass(new Noise(len, 361), new Pitch.Sweep(300, 3200, len), 1.1), new Envelope.Swell(0.15, 1.1, 0.25)), 0, 1.0),
            new(Shape(shimmer, new Envelope.Hump(len)), 0, 0.45),
            new(Shape(Osc(Sine, 0.3, new Pitch.Sweep(120, 45, 0.2)), Strike(0.08, 0.003)), 1.0, 0.8));
    }

    static Signal ArenaGong()
    {
        const double len = 1.95;
        // A struck bronze gong: a low inharmonic cluster with a slow beat, high partials dying first, the mallet's thud under it.
        (double hz, double tau, double gain)[] partials = [(98, 0.9, 1), (101.5, 0.9, 0.7), (196.4, 0.6, 0.5), (287, 0.45, 0.4), (411, 0.3, 0.3), (563, 0.2, 0.2)];
        var parts = partials.Select(p => new Part(Shape(Osc(Sine, len, new Pitch.Vibrato(Hz(p.hz), 0.8, 0.004)), Strike(p.tau, 0.004)), 0, p.gain)).ToList();
        parts.Add(new(Shape(new LowPass(new Noise(0.15, 371), 500), Strike(0.04, 0.002)), 0, 0.6));
        return new Mix(parts, len);
    }

    static Signal ArenaCheer()
    {
        const double len = 1.4;
        // The stands roar: a crowd's breathy noise through two vowel bands, swelling and falling, with claps in it.
        var crowd = Blend(new BandPass(new Noise(len, 381), new Pitch.Arch(550, 250, len), 2), new BandPass(new Noise(len, 382), new Pitch.Arch(1300, 400, len), 2.5), 0.7);
        var claps = Shape(new BandPass(new Noise(len, 383), Hz(1800), 1.2), new Envelope.Grains(40, 384, 0.004, 0.012));
        return Layers(len,
            new(Shape(Shape(crowd, new Envelope.Wobble(0.8, 0.2, 6)), new Envelope.Adsr(0.12, 0.2, 0.8, 0.6, 0.8)), 0, 1.0),
            new(Shape(claps, new Envelope.Hump(len)), 0.05, 0.6));
    }

    static Signal ArenaHorn()
    {
        const double len = 1.9;
        // The end of the round: two horn calls, a short one then a long one a fourth higher.
        Signal Call(double hz, double seconds)
        {
            var pitch = new Pitch.Vibrato(new Pitch.Sweep(hz * 0.94, hz, 0.12), 5, 0.005);
            var brass = Blend(new LowPass(Osc(Saw, seconds, pitch), 1400), Osc(Sine, seconds, new Pitch.Scaled(pitch, 2)), 0.25);
            return Shape(brass, new Envelope.Adsr(0.06, 0.1, 0.85, 0.2, seconds - 0.2));
        }
        return Layers(len, new(Call(196, 0.45), 0, 0.9), new(Call(261.6, 1.3), 0.55, 1.0));
    }

    // ---------------------------------------------------------------- shared pieces


    // ---------------------------------------------------------------- fishing

    // The float landing: a bubble's rising "plop" over a short, soft splash.
    static Signal FloatIn() => Layers(0.35,
        new(Shape(Osc(Sine, 0.14, new Pitch.Sweep(320, 900, 0.1)), new Envelope.Adsr(0.004, 0.04, 0.5, 0.06, 0.04)), 0, 1.0),
        new(Shape(new LowPass(new Noise(0.3, 701), 1800), Strike(0.07, 0.002)), 0, 0.7),
        new(Shape(Osc(Sine, 0.08, new Pitch.Sweep(500, 1300, 0.06)), Strike(0.03, 0.002)), 0.12, 0.35));

    // A fish taking the bait: a sharp splash, then two quick bubbles as the float goes under.
    static Signal FishBite() => Layers(0.55,
        new(Shape(new BandPass(new Noise(0.3, 711), Hz(1400), 0.8), Strike(0.09, 0.001)), 0, 1.0),
        new(Shape(Osc(Sine, 0.1, new Pitch.Sweep(260, 760, 0.08)), new Envelope.Adsr(0.004, 0.03, 0.5, 0.05, 0.03)), 0.06, 0.8),
        new(Shape(Osc(Sine, 0.1, new Pitch.Sweep(300, 880, 0.08)), new Envelope.Adsr(0.004, 0.03, 0.5, 0.05, 0.03)), 0.2, 0.6),
        new(Shape(new LowPass(new Noise(0.25, 712), 900), new Envelope.Hump(0.25)), 0.25, 0.4));

    // The catch: a splash as the fish leaves the water and a bright rising arpeggio (G5 B5 D6 G6).
    static Signal FishCatch()
    {
        double[] notes = [783.99, 987.77, 1174.66, 1567.98];
        var parts = new List<Part> { new(Shape(new LowPass(new Noise(0.3, 721), 2200), Strike(0.08, 0.002)), 0, 0.6) };
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            double len = last ? 0.6 : 0.22;
            parts.Add(new(Shape(Blend(Osc(Triangle, len, Hz(notes[i])), Osc(Sine, len, Hz(2 * notes[i])), 0.3), Strike(last ? 0.25 : 0.09, 0.003)), 0.08 + 0.09 * i, last ? 1.0 : 0.8));
        }
        return new Mix(parts, 1.0);
    }

    // The fish gets away: a soft plop and two falling notes.
    static Signal FishMiss() => Layers(0.7,
        new(Shape(Osc(Sine, 0.12, new Pitch.Sweep(700, 250, 0.1)), Strike(0.05, 0.003)), 0, 0.7),
        new(Shape(Osc(Triangle, 0.25, Hz(392)), Strike(0.12, 0.004)), 0.1, 0.8),
        new(Shape(Osc(Triangle, 0.4, Hz(311.13)), Strike(0.18, 0.004)), 0.3, 0.8));

    /// <summary>A soft bell note: a sine with a quiet octave, struck and fading.</summary>
    static Signal Chime(double hz, double len) =>
        Shape(Blend(Osc(Sine, len, Hz(hz)), Osc(Sine, len, Hz(2 * hz)), 0.3), Strike(len / 4, 0.005));

    /// <summary>A short game blip: a softened square gliding up.</summary>
    // ---- the farm and the fire ----

    // A seed pressed into soil: two soft earthy scuffs and a small low pat.
    static Signal Plant() => Layers(0.5,
        new(Shape(new LowPass(new Noise(0.16, 401), 900), new Envelope.Hump(0.16)), 0, 1.0),
        new(Shape(new LowPass(new Noise(0.14, 402), 700), new Envelope.Hump(0.14)), 0.17, 0.8),
        new(Shape(Osc(Sine, 0.12, new Pitch.Sweep(150, 80, 0.06)), Strike(0.03, 0.002)), 0.32, 0.7));

    // Pulling a plant: leaves rustle, the roots give with a soft pop, earth falls off.
    static Signal Harvest() => Layers(0.75,
        new(Rustle(0.4, 411, 3000, 320), 0, 1.0),
        new(Shape(Osc(Sine, 0.1, new Pitch.Sweep(220, 520, 0.05)), Strike(0.03, 0.002)), 0.3, 0.9),
        new(Shape(new LowPass(new Noise(0.3, 412), 600), new Envelope.Grains(12, 413, 0.004, 0.02)), 0.38, 0.6));

    // Meat hung on a hook: a wet slap, then the rack's cord and wood creaking as it swings.
    static Signal MeatHang() => Layers(0.8,
        new(Shape(new BandPass(new Noise(0.12, 421), Hz(900), 1.2), Strike(0.03, 0.001)), 0, 1.0),
        new(Shape(Osc(Sine, 0.12, new Pitch.Sweep(130, 70, 0.05)), Strike(0.04, 0.002)), 0, 0.5),
        new(new Leveled(Creak(0.45, 422), 0.45), 0.15, 1.0));

    // Dried meat: a tough tear, then slow, leathery chewing.
    static Signal Jerky()
    {
        var parts = new List<Part> { new(Shape(new BandPass(new Noise(0.2, 431), new Pitch.Sweep(1400, 700, 0.2), 2), new Envelope.Hump(0.2)), 0, 1.0) };
        for (int chew = 0; chew < 3; chew++)
        {
            double at = 0.28 + 0.24 * chew;
            parts.Add(new(Shape(new LowPass(new Noise(0.14, 432 + chew), 1200), new Envelope.Grains(8, 440 + chew, 0.006, 0.02)), at, 0.8));
            parts.Add(new(Shape(Osc(Sine, 0.1, new Pitch.Sweep(140, 95, 0.06)), Strike(0.03, 0.002)), at, 0.35));
        }
        return new Mix(parts, 1.1);
    }

    // Wood catching on a fire: a soft roar swelling under sharp, random crackles.
    static Signal Crackle() => Layers(1.3,
        new(Shape(new LowPass(new Noise(1.3, 451), 500), new Envelope.Hump(1.3)), 0, 0.6),
        new(Shape(new HighPass(new Noise(1.2, 452), 1800), new Envelope.Grains(22, 453, 0.001, 0.006)), 0.05, 1.0),
        new(Shape(new BandPass(new Noise(1.0, 454), Hz(3200), 2), new Envelope.Grains(10, 455, 0.002, 0.01)), 0.2, 0.7));

    static Signal Blip(double len, double from, double to) =>
        Shape(new LowPass(Osc(Square, len, new Pitch.Sweep(from, to, len * 0.6)), 4000), new Envelope.Adsr(0.003, 0.02, 0.7, 0.025, len - 0.025));

    /// <summary>Leaves: many tiny noise bursts through a high band, swelling and dying away.</summary>
    static Signal Rustle(double len, int seed, double band, int grainsPerSecond)
    {
        var leaves = Shape(new Noise(len, seed), new Envelope.Grains((int)(grainsPerSecond * len), seed + 1000, 0.003, 0.015));
        return Shape(new BandPass(leaves, Hz(band), 0.9), new Envelope.Hump(len));
    }

    /// <summary>Wood straining: an irregular stick-slip pulse train ringing two wooden resonances, slowing as it gives.</summary>
    static Signal Creak(double len, int seed)
    {
        var pulses = new Pulses(len, seed, 45, 25, 0.35);
        var wood = Blend(new BandPass(pulses, Hz(650), 8), new BandPass(pulses, Hz(1450), 6), 0.6);
        return Shape(wood, new Envelope.Swell(0.3, len, 0.05));
    }

    // ---------------------------------------------------------------- the gold mine

    // The mine's bell struck twice: a bronze bell's inharmonic partials, the high ones dying first.
    static Signal MineBell()
    {
        var parts = new List<Part>();
        foreach (double at in new[] { 0.0, 0.55 })
            foreach (var (ratio, tau, gain) in new[] { (1.0, 0.6, 1.0), (2.0, 0.35, 0.5), (2.4, 0.25, 0.35), (3.0, 0.15, 0.25), (4.2, 0.08, 0.2) })
                parts.Add(new(Shape(Osc(Sine, 1.3, Hz(392 * ratio)), Strike(tau, 0.002)), at, gain * (at == 0 ? 1.0 : 0.85)));
        parts.Add(new(Shape(new HighPass(new Noise(0.03, 401), 3000), Strike(0.004, 0.0002)), 0, 0.4)); // the clapper
        return new Mix(parts, 1.85);
    }

    // Enemies climbing out: rubble tumbling, a low rumble under it and a hollow groan.
    static Signal MineSpawn() => Layers(0.9,
        new(Shape(new LowPass(new Noise(0.8, 411), 600), new Envelope.Grains(40, 412, 0.006, 0.03)), 0, 1.0),
        new(Shape(Osc(Sine, 0.8, new Pitch.Sweep(70, 45, 0.8)), new Envelope.Hump(0.8)), 0, 0.7),
        new(Shape(new LowPass(Osc(Saw, 0.5, new Pitch.Vibrato(new Pitch.Sweep(150, 110, 0.5), 6, 0.02)), 700), new Envelope.Hump(0.5)), 0.25, 0.45));

    // The miner struck: a dull thump and a short "oof" that falls in pitch.
    static Signal MinerHurt() => Layers(0.32,
        new(Shape(Osc(Sine, 0.2, new Pitch.Sweep(160, 70, 0.1)), Strike(0.05, 0.002)), 0, 0.9),
        new(Shape(new BandPass(Osc(Saw, 0.28, new Pitch.Sweep(260, 170, 0.25)), Hz(700), 1.4), new Envelope.Adsr(0.015, 0.05, 0.7, 0.1, 0.13)), 0.02, 1.0));

    // Won: a bright rising fanfare ending on a held chord with a shimmer of coins.
    static Signal MineVictory()
    {
        double[] notes = [523.25, 659.25, 783.99];
        var parts = new List<Part>();
        for (int i = 0; i < notes.Length; i++)
            parts.Add(new(Shape(Blend(Osc(Square, 0.2, Hz(notes[i])), Osc(Sine, 0.2, Hz(notes[i] * 2)), 0.3), new Envelope.Adsr(0.005, 0.04, 0.7, 0.05, 0.15)), 0.13 * i, 0.6));
        foreach (double hz in new[] { 1046.5, 1318.5, 1568.0 })
            parts.Add(new(Shape(Osc(Triangle, 1.1, Hz(hz)), new Envelope.Adsr(0.01, 0.15, 0.7, 0.5, 0.6)), 0.42, 0.5));
        parts.Add(new(Shape(new HighPass(new Noise(0.9, 421), 5000), new Envelope.Grains(30, 422, 0.003, 0.01)), 0.45, 0.35));
        return new Mix(parts, 1.6);
    }

    // Lost: three slow notes falling to a low, dull tone.
    static Signal MineDefeat()
    {
        double[] notes = [392, 349.23, 293.66];
        var parts = new List<Part>();
        for (int i = 0; i < notes.Length; i++)
        {
            double len = i == notes.Length - 1 ? 0.9 : 0.4;
            parts.Add(new(Shape(Blend(Osc(Triangle, len, Hz(notes[i])), Osc(Sine, len, Hz(notes[i] / 2)), 0.5), new Envelope.Adsr(0.02, 0.1, 0.75, 0.2, len - 0.2)), 0.35 * i, 0.8));
        }
        return new Mix(parts, 1.7);
    }

    // A gold bar into the pack: a heavy clink and a bright double chime.
    static Signal GoldBarTaken() => Layers(0.6,
        new(Shape(new BandPass(new Noise(0.05, 431), Hz(3200), 3), Strike(0.01, 0.0005)), 0, 0.8),
        new(Chime(1568, 0.35), 0.02, 0.9),
        new(Chime(2093, 0.45), 0.12, 0.8));

    static Signal Osc(Waveform wave, double seconds, Pitch pitch) => new Tone(wave, seconds, pitch);
    static Pitch Hz(double hz) => new Pitch.Fixed(hz);
    static Signal Shape(Signal input, Envelope envelope) => new Shaped(input, envelope);
    static Envelope Strike(double tau, double attack) => new Envelope.Strike(tau, attack);
    static Signal Layers(double seconds, params Part[] parts) => new Mix(parts, seconds);

    /// <summary><paramref name="a"/> plus <paramref name="b"/> × <paramref name="gainB"/>, as long as the longer one.</summary>
    static Signal Blend(Signal a, Signal b, double gainB) => new Mix([new Part(a), new Part(b, 0, gainB)]);
}
