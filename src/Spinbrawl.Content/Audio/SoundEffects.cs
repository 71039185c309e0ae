/*
 * Builds the library of sound effects, each one a SoundSketch of layered tones placed in seconds.
 * Build calls a method per effect and turns its sketch into a clip. Those methods set up tones
 * directly or through small helpers for common shapes such as a thump, a noise burst, a crackle, a
 * bell or a named note, and Add returns the sketch so that calls can be chained. Layers without a
 * start time are meant to sound together, while later ones are timed against the lengths of those
 * before them. Pitches are given in hertz or as note names, which Pitch.Hz converts.
 */
using GameFramework.Services.Audio;
using static Spinbrawl.Content.Audio.Pitch;

namespace Spinbrawl.Content.Audio;

/// <summary>
/// Every sound effect of the game, each designed for what it means: impacts are noise bursts over a
/// falling thump, pickups rise, losses fall, electric sounds buzz and crackle, water sounds bubble,
/// beeps are clean square tones, and the jingles are short tunes. Each clip is rendered on first use.
/// </summary>
internal static class SoundEffects
{
    /// <summary>A library with a clip in every field (the roll kind has none by design).</summary>
    public static AudioLibrary Build() => new()
    {
        destroy = Destroy().ToClip(),
        hurt = Hurt().ToClip(),
        flameShieldPickup = FlameShieldPickup().ToClip(),
        thunderShieldPickup = ThunderShieldPickup().ToClip(),
        aquaShieldPickup = AquaShieldPickup().ToClip(),
        hit = Hit().ToClip(),
        powerSneaker = PowerSneaker().ToClip(),
        malquist = Malquist().ToClip(),
        pinchos = Pinchos().ToClip(),
        shieldClash = ShieldClash().ToClip(),
        lightningJump = LightningJump().ToClip(),
        zap = Zap().ToClip(),
        extend = Extend().ToClip(),
        bridgeExplode = BridgeExplode().ToClip(),
        extendInvertido = ExtendInvertido().ToClip(),
        electrificado = Electrificado().ToClip(),
        bounceAquaShield = BounceAquaShield().ToClip(),
        fireBallActive = FireBallActive().ToClip(),
        flameShieldHit = FlameShieldHit().ToClip(),
        sparkBounce = SparkBounce().ToClip(),
        beep = Beep().ToClip(),
        beepGo = BeepGo().ToClip(),
        spinDashA = SpinDashA().ToClip(),
        spinDashB = SpinDashB().ToClip(),
        choqueDuro = ChoqueDuro().ToClip(),
        OnRingLost = RingLost().ToClip(),
        OnRingCollected = RingCollected().ToClip(),
        monitorSpawn = MonitorSpawn().ToClip(),
        targetingBeep = TargetingBeep().ToClip(),
        miniGetALoadOfThis = MiniGetALoadOfThis().ToClip(),
        hitMissile = HitMissile().ToClip(),
        specialStageFinish = SpecialStageFinish().ToClip(),
        goalSignSpawn = GoalSignSpawn().ToClip(),
        normalShield = NormalShield().ToClip(),
        goldenShield = GoldenShield().ToClip(),
        extraLife = ExtraLife().ToClip(),
        leadSneakers = LeadSneakers().ToClip(),
        teleport = Teleport().ToClip(),
        negativo = Negativo().ToClip(),
        ombrel = Ombrel().ToClip(),
        counter = Counter().ToClip(),
        beepButton = BeepButton().ToClip(),
        confirmButton = ConfirmButton().ToClip(),
        cancelButton = CancelButton().ToClip(),
    };

    /// <summary>
    /// The envelope of a struck sound: a 1 ms attack, then a fall to a sustain of zero. The decay
    /// sets how long it is heard, and a tone length well beyond it adds little. The required decay
    /// also tells this overload apart from the Hit() below, which builds an effect.
    /// </summary>
    private static Envelope Hit(float decay, float release = 0.03f) => new(0.001f, decay, 0f, release);

    /// <summary>
    /// The opposite of Hit: no decay and full sustain, so the tone keeps its level for its whole
    /// length and then fades over the release. This suits beeps, which should stay even.
    /// </summary>
    private static Envelope Flat(float release = 0.02f) => new(0.002f, 0f, 1f, release);

    /// <summary>A low body that drops in pitch: the weight under every impact.</summary>
    private static Tone Thump(float from, float to, float length, float volume, float start = 0f) =>
        new() { Wave = Wave.Sine, Start = start, From = from, To = to, Length = length, Envelope = Hit(length * 0.4f), Volume = volume };

    /// <summary>A burst of noise; a pitch makes it held noise that coarsens as it falls.</summary>
    private static Tone Burst(float length, float volume, float from = 0f, float to = float.NaN, float lowPass = 0f, float lowPassTo = float.NaN, float highPass = 0f, float start = 0f, uint seed = 7) =>
        new() { Wave = Wave.Noise, Start = start, Length = length, From = from, To = to, Envelope = Hit(length * 0.35f, 0.05f), Volume = volume, LowPass = lowPass, LowPassTo = lowPassTo, HighPass = highPass, Seed = seed };

    /// <summary>Crackle: high noise chopped by a fast tremolo.</summary>
    private static Tone Crackle(float start, float length, float volume, float rate, uint seed = 11) =>
        new() { Wave = Wave.Noise, Start = start, Length = length, HighPass = 3000f, TremoloDepth = 1f, TremoloRate = rate, Envelope = new(0.01f, length * 0.5f, 0.2f, 0.05f), Volume = volume, Seed = seed };

    /// <summary>A struck metal partial.</summary>
    private static Tone Bell(float hz, float start, float decay, float volume) =>
        new() { Wave = Wave.Sine, Start = start, From = hz, Length = decay * 3f, Envelope = Hit(decay, 0.05f), Volume = volume };

    /// <summary>
    /// A note of fixed pitch, with no glide. Passing no envelope gives a soft pluck that settles at
    /// 0.6 of its level, and the vibrato rate matters only when a depth is given. A misspelt note
    /// name throws from Pitch while the library is being built.
    /// </summary>
    private static Tone Note(string note, float start, float length, float volume, Wave wave = Wave.Square, float duty = 0.5f, Envelope? envelope = null, float vibrato = 0f) =>
        new() { Wave = wave, Duty = duty, Start = start, From = Hz(note), Length = length, Envelope = envelope ?? new(0.002f, 0.25f, 0.6f, 0.04f), Volume = volume, VibratoDepth = vibrato, VibratoRate = 6f };

    /// <summary>
    /// The square drops two octaves, from 220 to 55 Hz, under the main burst. The second burst
    /// comes 0.08 s later as debris and has its own seed, since noise with the same seed repeats
    /// the same sequence.
    /// </summary>
    private static SoundSketch Destroy() => new SoundSketch("destroy")
        .Add(Burst(0.35f, 0.8f, from: 6000f, to: 600f, lowPass: 8000f, lowPassTo: 800f))
        .Add(new Tone { Wave = Wave.Square, From = 220f, To = 55f, Length = 0.18f, Envelope = Hit(0.06f), Volume = 0.55f })
        .Add(Burst(0.2f, 0.3f, from: 3000f, highPass: 2000f, start: 0.08f, seed: 3));

    /// <summary>
    /// At 22 cycles a second the vibrato wobbles about seven times within the 0.32 s fall, which
    /// makes it a cry and not a plain slide.
    /// </summary>
    private static SoundSketch Hurt() => new SoundSketch("hurt")
        .Add(new Tone { Wave = Wave.Square, Duty = 0.25f, From = 700f, To = 180f, Length = 0.32f, VibratoDepth = 0.6f, VibratoRate = 22f, Envelope = new(0.002f, 0.2f, 0.3f, 0.06f), Volume = 0.6f })
        .Add(Burst(0.05f, 0.4f, lowPass: 3000f));

    /// <summary>
    /// Three layers start together and last 0.12 s or less: the thump gives weight, the noise gives
    /// contact and the 0.04 s square gives the click. Thump's decay is 0.4 of its length, here
    /// 0.048 s.
    /// </summary>
    private static SoundSketch Hit() => new SoundSketch("hit")
        .Add(Thump(180f, 60f, 0.12f, 0.9f))
        .Add(Burst(0.05f, 0.6f, lowPass: 5000f))
        .Add(new Tone { Wave = Wave.Square, From = 900f, To = 300f, Length = 0.04f, Envelope = Hit(0.02f), Volume = 0.25f });

    /// <summary>
    /// The low-pass on the noise opens from 800 to 5000 Hz while the saw rises two octaves, so both
    /// swell upward. The arpeggio offsets are semitones: from A5 they give A5, C#6, E6 and A6, a
    /// major chord.
    /// </summary>
    private static SoundSketch FlameShieldPickup() => new SoundSketch("flameShieldPickup")
        .Add(new Tone { Wave = Wave.Noise, Length = 0.5f, LowPass = 800f, LowPassTo = 5000f, TremoloDepth = 0.5f, TremoloRate = 18f, Envelope = new(0.05f, 0.3f, 0.4f, 0.15f), Volume = 0.6f, Seed = 5 })
        .Add(new Tone { Wave = Wave.Saw, From = 150f, To = 600f, Length = 0.45f, LowPass = 2500f, Envelope = new(0.02f, 0.3f, 0.5f, 0.1f), Volume = 0.35f })
        .Add(new Tone { Wave = Wave.Triangle, Start = 0.15f, From = Hz("A5"), Arpeggio = new[] { 0, 4, 7, 12 }, ArpStep = 0.05f, Length = 0.25f, Envelope = new(0.002f, 0.3f, 0.5f, 0.1f), Volume = 0.3f });

    /// <summary>
    /// The rising chord waits 0.1 s, until the falling saw has reached the end of its length, so
    /// the strike is heard before the tune.
    /// </summary>
    private static SoundSketch ThunderShieldPickup() => new SoundSketch("thunderShieldPickup")
        .Add(new Tone { Wave = Wave.Saw, From = 3000f, To = 200f, Length = 0.1f, Envelope = Hit(0.05f), Volume = 0.3f })
        .Add(new Tone { Wave = Wave.Square, Duty = 0.125f, From = 1200f, To = 2400f, Length = 0.15f, TremoloDepth = 0.8f, TremoloRate = 40f, Envelope = Hit(0.1f), Volume = 0.3f })
        .Add(Crackle(0f, 0.45f, 0.45f, 23f))
        .Add(new Tone { Wave = Wave.Square, Duty = 0.25f, Start = 0.1f, From = Hz("E5"), Arpeggio = new[] { 0, 5, 7, 12 }, ArpStep = 0.04f, Length = 0.35f, Envelope = new(0.002f, 0.3f, 0.5f, 0.08f), Volume = 0.35f });

    /// <summary>
    /// Combines a run of rising bubbles with a soft major arpeggio beneath them that starts at the
    /// same time.
    /// </summary>
    private static SoundSketch AquaShieldPickup()
    {
        var sketch = new SoundSketch("aquaShieldPickup");
        for (int k = 0; k < 6; k++)
        {
            // Each bubble lasts 0.07 s but the next starts after 0.06 s, so they overlap slightly.
            // Both ends of the glide climb with k: the first goes from 300 to 900 Hz and the sixth
            // from 900 to 1900 Hz.
            sketch.Add(new Tone { Wave = Wave.Sine, Start = k * 0.06f, From = 300f + (k * 120f), To = 900f + (k * 200f), Length = 0.07f, Envelope = Hit(0.04f, 0.02f), Volume = 0.45f });
        }

        // Four arpeggio steps of 0.06 s take 0.24 s, so the whole chord is reached well within the
        // 0.4 s length.
        return sketch.Add(new Tone { Wave = Wave.Triangle, From = Hz("C5"), Arpeggio = new[] { 0, 4, 7, 12 }, ArpStep = 0.06f, Length = 0.4f, VibratoDepth = 0.2f, VibratoRate = 7f, Envelope = new(0.01f, 0.3f, 0.6f, 0.1f), Volume = 0.25f });
    }

    /// <summary>
    /// The seven offsets climb two octaves of a major chord. At 0.045 s each they need 0.315 s,
    /// which fits in the 0.35 s length; a longer step would cut off the top notes.
    /// </summary>
    private static SoundSketch PowerSneaker() => new SoundSketch("powerSneaker")
        .Add(new Tone { Wave = Wave.Square, Duty = 0.25f, From = Hz("C5"), Arpeggio = new[] { 0, 4, 7, 12, 16, 19, 24 }, ArpStep = 0.045f, Length = 0.35f, Envelope = new(0.002f, 0.5f, 0.8f, 0.08f), Volume = 0.45f })
        .Add(new Tone { Wave = Wave.Triangle, From = 300f, To = 1500f, Length = 0.3f, Envelope = new(0.002f, 0.3f, 0.6f, 0.05f), Volume = 0.25f });

    /// <summary>
    /// The saw and the square stay an octave apart all the way down, 330 and 165 Hz at the start,
    /// 196 and 98 Hz at the end. They share a tremolo rate so that they pulse together over the
    /// steady 55 Hz drone.
    /// </summary>
    private static SoundSketch Malquist() => new SoundSketch("malquist")
        .Add(new Tone { Wave = Wave.Saw, From = 330f, To = 196f, Length = 0.75f, TremoloDepth = 0.9f, TremoloRate = 7.5f, LowPass = 1400f, VibratoDepth = 0.3f, VibratoRate = 5f, Envelope = new(0.01f, 0.6f, 0.5f, 0.15f), Volume = 0.6f })
        .Add(new Tone { Wave = Wave.Square, From = 165f, To = 98f, Length = 0.75f, TremoloDepth = 0.9f, TremoloRate = 7.5f, LowPass = 900f, Envelope = new(0.01f, 0.6f, 0.5f, 0.15f), Volume = 0.25f })
        .Add(new Tone { Wave = Wave.Saw, From = 55f, Length = 0.7f, LowPass = 600f, Envelope = new(0.05f, 0.5f, 0.6f, 0.2f), Volume = 0.4f });

    /// <summary>
    /// The two high squares are about a fifth apart and give a metallic ring. The upper one has the
    /// shorter decay, so the ring darkens as it fades.
    /// </summary>
    private static SoundSketch Pinchos() => new SoundSketch("pinchos")
        .Add(Thump(120f, 60f, 0.1f, 0.5f))
        .Add(Burst(0.04f, 0.5f, highPass: 4000f))
        .Add(new Tone { Wave = Wave.Square, From = 1750f, Length = 0.25f, Envelope = Hit(0.08f, 0.05f), Volume = 0.3f })
        .Add(new Tone { Wave = Wave.Square, From = 2630f, Length = 0.2f, Envelope = Hit(0.06f, 0.05f), Volume = 0.25f });

    /// <summary>
    /// The partials are not whole multiples of 523 Hz, which makes the ear hear metal and not a
    /// musical note. Higher ones are quieter and die sooner; since Bell makes its tone three decays
    /// long, the lengths go from 0.75 s down to 0.18 s.
    /// </summary>
    private static SoundSketch ShieldClash() => new SoundSketch("shieldClash")
        .Add(Burst(0.03f, 0.5f, highPass: 2000f))
        .Add(Bell(523f, 0f, 0.25f, 0.5f))
        .Add(Bell(523f * 2.76f, 0f, 0.15f, 0.35f))
        .Add(Bell(523f * 5.4f, 0f, 0.1f, 0.25f))
        .Add(Bell(523f * 8.93f, 0f, 0.06f, 0.15f));

    /// <summary>
    /// The fast tremolo chops the rising saw into a buzz. The crackle has a different rate, 17
    /// against 35, so the two do not pulse in step.
    /// </summary>
    private static SoundSketch LightningJump() => new SoundSketch("lightningJump")
        .Add(new Tone { Wave = Wave.Saw, From = 200f, To = 2400f, Length = 0.25f, TremoloDepth = 0.7f, TremoloRate = 35f, Envelope = new(0.005f, 0.2f, 0.6f, 0.05f), Volume = 0.5f })
        .Add(Crackle(0f, 0.3f, 0.3f, 17f));

    /// <summary>
    /// A tremolo of 60 cycles a second is fast enough to be heard as roughness and not as separate
    /// pulses, and it fits nine cycles into 0.15 s.
    /// </summary>
    private static SoundSketch Zap() => new SoundSketch("zap")
        .Add(new Tone { Wave = Wave.Square, Duty = 0.3f, From = 1500f, To = 300f, Length = 0.15f, TremoloDepth = 0.8f, TremoloRate = 60f, Envelope = Hit(0.08f), Volume = 0.5f })
        .Add(Burst(0.1f, 0.3f, highPass: 5000f));

    /// <summary>
    /// Extend and its inverse share one recipe with the end pitches swapped, so a change to Boing
    /// alters both.
    /// </summary>
    private static SoundSketch Extend() => Boing("extend", 220f, 880f);

    private static SoundSketch ExtendInvertido() => Boing("extendInvertido", 880f, 220f);

    /// <summary>
    /// The quieter triangle runs at twice the sine's frequency at both ends and has the same
    /// vibrato, so the pair moves as one voice.
    /// </summary>
    private static SoundSketch Boing(string name, float from, float to) => new SoundSketch(name)
        .Add(new Tone { Wave = Wave.Sine, From = from, To = to, Length = 0.3f, VibratoDepth = 0.8f, VibratoRate = 14f, Envelope = new(0.005f, 0.3f, 0.7f, 0.05f), Volume = 0.7f })
        .Add(new Tone { Wave = Wave.Triangle, From = from * 2f, To = to * 2f, Length = 0.3f, VibratoDepth = 0.8f, VibratoRate = 14f, Envelope = new(0.005f, 0.3f, 0.7f, 0.05f), Volume = 0.2f });

    /// <summary>
    /// The noise pitch and its low-pass fall together, so the blast grows both coarser and duller.
    /// The crackle comes in at 0.1 s, once the first impact has passed, and stands for falling
    /// pieces.
    /// </summary>
    private static SoundSketch BridgeExplode() => new SoundSketch("bridgeExplode")
        .Add(new Tone { Wave = Wave.Noise, From = 4000f, To = 200f, Length = 0.9f, LowPass = 6000f, LowPassTo = 300f, Envelope = new(0.002f, 0.35f, 0f, 0.2f), Volume = 0.9f, Seed = 9 })
        .Add(Thump(90f, 30f, 0.5f, 0.8f))
        .Add(Crackle(0.1f, 0.5f, 0.25f, 13f));

    /// <summary>
    /// The saws at 164 and 166 Hz beat against each other twice a second, which keeps the hum
    /// unsteady. They lie about an octave above the 82 Hz square; tuning them alike would remove
    /// the beating.
    /// </summary>
    private static SoundSketch Electrificado() => new SoundSketch("electrificado")
        .Add(new Tone { Wave = Wave.Square, From = 82f, Length = 0.55f, LowPass = 3000f, TremoloDepth = 0.6f, TremoloRate = 12f, Envelope = new(0.005f, 0.4f, 0.7f, 0.08f), Volume = 0.5f })
        .Add(new Tone { Wave = Wave.Saw, From = 164f, Length = 0.55f, Envelope = new(0.005f, 0.4f, 0.7f, 0.08f), Volume = 0.15f })
        .Add(new Tone { Wave = Wave.Saw, From = 166f, Length = 0.55f, Envelope = new(0.005f, 0.4f, 0.7f, 0.08f), Volume = 0.15f })
        .Add(Crackle(0f, 0.55f, 0.3f, 29f));

    /// <summary>
    /// The second sine starts at 0.1 s and 250 Hz, exactly when and where the first one ends, so
    /// the two are heard as one pitch that dips and springs back. Change the length or end pitch of
    /// the first and the second has to follow.
    /// </summary>
    private static SoundSketch BounceAquaShield() => new SoundSketch("bounceAquaShield")
        .Add(new Tone { Wave = Wave.Sine, From = 600f, To = 250f, Length = 0.1f, Envelope = new(0.002f, 0.2f, 0.8f, 0.01f), Volume = 0.7f })
        .Add(new Tone { Wave = Wave.Sine, Start = 0.1f, From = 250f, To = 900f, Length = 0.15f, Envelope = new(0.002f, 0.1f, 0.3f, 0.05f), Volume = 0.7f })
        .Add(new Tone { Wave = Wave.Triangle, Start = 0.12f, From = 1200f, To = 1800f, Length = 0.08f, Envelope = Hit(0.04f), Volume = 0.2f });

    /// <summary>
    /// The slow 0.08 s attack and the opening low-pass make the noise whoosh in instead of
    /// striking. The saw climbs from 110 to 330 Hz below it to give the flame some body.
    /// </summary>
    private static SoundSketch FireBallActive() => new SoundSketch("fireBallActive")
        .Add(new Tone { Wave = Wave.Noise, Length = 0.4f, LowPass = 400f, LowPassTo = 4000f, HighPass = 80f, Envelope = new(0.08f, 0.3f, 0.5f, 0.15f), Volume = 0.8f, Seed = 21 })
        .Add(new Tone { Wave = Wave.Saw, From = 110f, To = 330f, Length = 0.4f, LowPass = 1200f, TremoloDepth = 0.4f, TremoloRate = 20f, Envelope = new(0.05f, 0.3f, 0.5f, 0.15f), Volume = 0.3f });

    /// <summary>
    /// The burst and thump mark the impact. The crackle starts 0.02 s later so that it does not
    /// blur the attack.
    /// </summary>
    private static SoundSketch FlameShieldHit() => new SoundSketch("flameShieldHit")
        .Add(Burst(0.2f, 0.7f, from: 5000f, to: 1500f, lowPass: 6000f))
        .Add(Thump(160f, 60f, 0.12f, 0.7f))
        .Add(Crackle(0.02f, 0.3f, 0.3f, 25f));

    /// <summary>
    /// The square tick starts at 0.05 s, just before the 0.06 s triangle chirp ends, so no gap is
    /// heard between them.
    /// </summary>
    private static SoundSketch SparkBounce() => new SoundSketch("sparkBounce")
        .Add(new Tone { Wave = Wave.Triangle, From = 2400f, To = 3200f, Length = 0.06f, Envelope = Hit(0.04f), Volume = 0.5f })
        .Add(new Tone { Wave = Wave.Square, Start = 0.05f, From = 1800f, Length = 0.03f, Envelope = Hit(0.03f), Volume = 0.3f })
        .Add(Burst(0.03f, 0.3f, highPass: 6000f));

    /// <summary>
    /// An even 880 Hz tone. BeepGo has the same pitch as its lowest voice, so the two sound
    /// related.
    /// </summary>
    private static SoundSketch Beep() => new SoundSketch("beep")
        .Add(new Tone { Wave = Wave.Square, From = Hz("A5"), Length = 0.14f, Envelope = Flat(0.03f), Volume = 0.5f });

    /// <summary>
    /// The three voices, 1760, about 1319 and 880 Hz, start and end together. The top one is an
    /// octave above Beep and the length is about three times as long, which sets the final signal
    /// apart from the ones before it.
    /// </summary>
    private static SoundSketch BeepGo() => new SoundSketch("beepGo")
        .Add(new Tone { Wave = Wave.Square, Duty = 0.25f, From = Hz("A6"), Length = 0.45f, VibratoDepth = 0.1f, VibratoRate = 7f, Envelope = new(0.002f, 0.4f, 0.7f, 0.12f), Volume = 0.4f })
        .Add(new Tone { Wave = Wave.Square, Duty = 0.5f, From = Hz("E6"), Length = 0.45f, Envelope = new(0.002f, 0.4f, 0.7f, 0.12f), Volume = 0.25f })
        .Add(new Tone { Wave = Wave.Sine, From = Hz("A5"), Length = 0.45f, Envelope = new(0.002f, 0.4f, 0.7f, 0.12f), Volume = 0.35f });

    /// <summary>
    /// The square rises three octaves while the held noise becomes finer. The last burst starts at
    /// 0.28 s, shortly before the 0.3 s rise ends, so the wind-up runs into it without a break.
    /// </summary>
    private static SoundSketch SpinDashA() => new SoundSketch("spinDashA")
        .Add(new Tone { Wave = Wave.Square, Duty = 0.25f, From = 200f, To = 1600f, Length = 0.3f, Envelope = new(0.005f, 0.5f, 0.8f, 0.05f), Volume = 0.45f })
        .Add(new Tone { Wave = Wave.Noise, From = 1000f, To = 6000f, Length = 0.3f, LowPass = 5000f, Envelope = new(0.005f, 0.5f, 0.8f, 0.05f), Volume = 0.3f, Seed = 4 })
        .Add(new Tone { Wave = Wave.Noise, Start = 0.28f, Length = 0.15f, LowPass = 6000f, LowPassTo = 500f, Envelope = Hit(0.07f, 0.05f), Volume = 0.4f, Seed = 8 });

    /// <summary>
    /// The release starts at 1600 Hz, the pitch where the square in SpinDashA ends, and falls from
    /// there, so the two sounds fit when played in turn.
    /// </summary>
    private static SoundSketch SpinDashB() => new SoundSketch("spinDashB")
        .Add(new Tone { Wave = Wave.Saw, From = 1600f, To = 300f, Length = 0.25f, LowPass = 5000f, Envelope = new(0.002f, 0.2f, 0.4f, 0.05f), Volume = 0.5f })
        .Add(new Tone { Wave = Wave.Noise, Length = 0.3f, LowPass = 5000f, LowPassTo = 400f, Envelope = Hit(0.12f, 0.05f), Volume = 0.4f, Seed = 12 });

    /// <summary>
    /// The thump is long, with a decay of 0.2 s, for a heavy blow. The squares at 620 and 1350 Hz
    /// are not in a simple ratio and so add a clang and not a chord.
    /// </summary>
    private static SoundSketch ChoqueDuro() => new SoundSketch("choqueDuro")
        .Add(Thump(110f, 35f, 0.5f, 1f))
        .Add(Burst(0.6f, 0.8f, from: 6000f, to: 300f))
        .Add(new Tone { Wave = Wave.Square, From = 620f, Length = 0.25f, Envelope = Hit(0.1f, 0.05f), Volume = 0.3f })
        .Add(new Tone { Wave = Wave.Square, From = 1350f, Length = 0.25f, Envelope = Hit(0.08f, 0.05f), Volume = 0.25f })
        .Add(Crackle(0.15f, 0.3f, 0.25f, 19f));

    /// <summary>
    /// Eight pairs of short tones, each lower than the last, suggest rings scattering. The pairs
    /// start 0.07 s apart, with the last at 0.49 s.
    /// </summary>
    private static SoundSketch RingLost()
    {
        var sketch = new SoundSketch("OnRingLost");
        for (int k = 0; k < 8; k++)
        {
            // Each step multiplies the pitch by 0.94, a little more than a semitone down. It goes
            // from about 1568 Hz at k = 0 to about 1017 Hz at k = 7.
            float hz = Hz("G6") * MathF.Pow(0.94f, k);
            // The 0.05 s length plus the 0.05 s release is longer than the 0.07 s spacing, so each
            // tone fades beneath the start of the next.
            sketch.Add(new Tone { Wave = Wave.Square, Duty = 0.25f, Start = k * 0.07f, From = hz, Length = 0.05f, Envelope = Hit(0.06f, 0.05f), Volume = 0.3f });
            // A sine a fifth above, at 1.5 times the pitch, adds a glint. Its decay is slightly
            // longer, so it outlasts the square.
            sketch.Add(new Tone { Wave = Wave.Sine, Start = k * 0.07f, From = hz * 1.5f, Length = 0.05f, Envelope = Hit(0.08f, 0.05f), Volume = 0.2f });
        }

        return sketch;
    }

    /// <summary>
    /// Two notes a fifth apart, with the second starting at 0.06 s as the first reaches its length.
    /// The sine doubles the B6 and decays more slowly than the square, so the ring ends on a pure
    /// tone.
    /// </summary>
    private static SoundSketch RingCollected() => new SoundSketch("OnRingCollected")
        .Add(new Tone { Wave = Wave.Square, Duty = 0.25f, From = Hz("E6"), Length = 0.06f, Envelope = Hit(0.05f, 0.02f), Volume = 0.35f })
        .Add(new Tone { Wave = Wave.Square, Duty = 0.25f, Start = 0.06f, From = Hz("B6"), Length = 0.3f, Envelope = Hit(0.12f, 0.05f), Volume = 0.35f })
        .Add(new Tone { Wave = Wave.Sine, Start = 0.06f, From = Hz("B6"), Length = 0.35f, Envelope = Hit(0.2f, 0.05f), Volume = 0.4f });

    /// <summary>
    /// A quick rise from 400 to 1200 Hz within 0.06 s is heard as a pop and not as a slide. The
    /// higher triangle starts at 0.05 s, as the pop fades.
    /// </summary>
    private static SoundSketch MonitorSpawn() => new SoundSketch("monitorSpawn")
        .Add(new Tone { Wave = Wave.Sine, From = 400f, To = 1200f, Length = 0.06f, Envelope = Hit(0.04f, 0.02f), Volume = 0.8f })
        .Add(Burst(0.02f, 0.3f, highPass: 3000f))
        .Add(new Tone { Wave = Wave.Triangle, Start = 0.05f, From = 1600f, Length = 0.05f, Envelope = Hit(0.03f), Volume = 0.3f });

    /// <summary>
    /// Two 0.06 s beeps are separated by 0.04 s of silence. The faint sine an octave higher lasts
    /// 0.1 + 0.06 = 0.16 s, so it bridges the gap and ends with the second beep.
    /// </summary>
    private static SoundSketch TargetingBeep() => new SoundSketch("targetingBeep")
        .Add(new Tone { Wave = Wave.Square, From = Hz("G6"), Length = 0.06f, Envelope = Flat(0.01f), Volume = 0.4f })
        .Add(new Tone { Wave = Wave.Square, Start = 0.1f, From = Hz("G6"), Length = 0.06f, Envelope = Flat(0.01f), Volume = 0.4f })
        .Add(new Tone { Wave = Wave.Sine, From = Hz("G7"), Length = 0.16f, Envelope = Flat(0.01f), Volume = 0.15f });

    /// <summary>
    /// The thump and the short burst give the impact, and the square starts 0.05 s later so that
    /// its two-octave fall is heard as the result of it.
    /// </summary>
    private static SoundSketch MiniGetALoadOfThis() => new SoundSketch("miniGetALoadOfThis")
        .Add(Thump(300f, 80f, 0.12f, 0.8f))
        .Add(Burst(0.04f, 0.4f, lowPass: 4000f))
        .Add(new Tone { Wave = Wave.Square, Duty = 0.25f, Start = 0.05f, From = 1200f, To = 300f, Length = 0.3f, VibratoDepth = 0.3f, VibratoRate = 12f, Envelope = new(0.002f, 0.3f, 0.5f, 0.05f), Volume = 0.3f });

    /// <summary>
    /// The noise falls further and faster than in BridgeExplode, from 8000 to 400 Hz within 0.6 s,
    /// which gives a sharper blast. The crackle follows after 0.05 s.
    /// </summary>
    private static SoundSketch HitMissile() => new SoundSketch("hitMissile")
        .Add(new Tone { Wave = Wave.Noise, From = 8000f, To = 400f, Length = 0.6f, LowPass = 9000f, LowPassTo = 600f, Envelope = new(0.001f, 0.2f, 0f, 0.15f), Volume = 0.85f, Seed = 17 })
        .Add(Thump(140f, 40f, 0.35f, 0.8f))
        .Add(Crackle(0.05f, 0.45f, 0.3f, 16f));

    /// <summary>
    /// A short fanfare in C, written as tables of note name, start and length in units. Melody,
    /// harmony and bass end together at unit 20, which is 2.2 s.
    /// </summary>
    private static SoundSketch SpecialStageFinish()
    {
        // The length of one unit in seconds. Notes, drums and the final noise are all placed by
        // it, so changing it alters the tempo without moving the parts against each other, though
        // the lengths of the drum and noise tones stay as they are.
        const float u = 0.11f;
        // Melody and harmony share this envelope, so their notes start and fade alike.
        var lead = new Envelope(0.003f, 0.25f, 0.6f, 0.05f);
        var sketch = new SoundSketch("specialStageFinish");
        (string Note, int At, int Len)[] melody = { ("C5", 0, 1), ("E5", 1, 1), ("G5", 2, 1), ("C6", 3, 3), ("A5", 6, 1), ("B5", 7, 1), ("C6", 8, 2), ("D6", 10, 2), ("E6", 12, 8) };
        (string Note, int At, int Len)[] harmony = { ("G4", 3, 3), ("F4", 6, 2), ("G4", 8, 4), ("G5", 12, 8), ("C5", 12, 8) };
        (string Note, int At, int Len)[] bass = { ("C3", 0, 3), ("C3", 3, 3), ("F2", 6, 2), ("G2", 8, 4), ("C3", 12, 8) };
        foreach (var (note, at, len) in melody)
        {
            // Taking 0.01 s off each length lets neighbouring notes be heard apart: one unit
            // becomes 0.1 s. Only a note of eight units or more gets vibrato, which in this table
            // is the final E6.
            sketch.Add(Note(note, at * u, (len * u) - 0.01f, 0.45f, Wave.Square, 0.25f, lead, len >= 8 ? 0.25f : 0f));
        }

        foreach (var (note, at, len) in harmony)
        {
            // The narrower volume keeps the harmony under the melody. At unit 12 it adds G5 and C5
            // to the E6, which completes the C major chord.
            sketch.Add(Note(note, at * u, (len * u) - 0.01f, 0.22f, Wave.Square, 0.5f, lead));
        }

        foreach (var (note, at, len) in bass)
        {
            // The bass has a larger gap of 0.02 s, because its first two notes are both C3 and
            // would otherwise run together.
            sketch.Add(Note(note, at * u, (len * u) - 0.02f, 0.6f, Wave.Triangle, envelope: new(0.003f, 0.3f, 0.7f, 0.06f)));
        }

        // The thumps fall on the units where the bass notes start, so a change to the bass table's
        // timing should be made here too.
        foreach (int at in new[] { 0, 3, 6, 8, 12 })
        {
            sketch.Add(Thump(150f, 45f, 0.12f, 0.7f, at * u));
        }

        // Two bursts, at 1.1 s and 1.21 s, lead into the final chord on unit 12. The second has a
        // seed of its own, so it is not an exact copy of the first.
        sketch.Add(Burst(0.05f, 0.35f, lowPass: 7000f, highPass: 900f, start: 10 * u));
        sketch.Add(Burst(0.05f, 0.35f, lowPass: 7000f, highPass: 900f, start: 11 * u, seed: 2));
        // High noise starts with the final chord at 12 * 0.11 = 1.32 s and decays across it like a
        // cymbal.
        return sketch.Add(new Tone { Wave = Wave.Noise, Start = 12 * u, Length = 1f, HighPass = 4000f, Envelope = new(0.001f, 0.35f, 0f, 0.3f), Volume = 0.3f, Seed = 31 });
    }

    /// <summary>
    /// Arpeggio and glide work at once: the offsets step quickly while the base pitch climbs an
    /// octave. The square runs an octave above the triangle and steps half as often, 0.07 s against
    /// 0.035 s, so two steps of one fit one step of the other.
    /// </summary>
    private static SoundSketch GoalSignSpawn() => new SoundSketch("goalSignSpawn")
        .Add(new Tone { Wave = Wave.Triangle, From = 500f, To = 1000f, Arpeggio = new[] { 0, 7, 12 }, ArpStep = 0.035f, Length = 0.7f, Envelope = new(0.005f, 1f, 0.7f, 0.1f), Volume = 0.45f })
        .Add(new Tone { Wave = Wave.Square, Duty = 0.125f, From = 1000f, To = 2000f, Arpeggio = new[] { 0, 12 }, ArpStep = 0.07f, Length = 0.7f, Envelope = new(0.005f, 1f, 0.6f, 0.1f), Volume = 0.15f })
        .Add(new Tone { Wave = Wave.Noise, Length = 0.7f, HighPass = 5000f, TremoloDepth = 1f, TremoloRate = 28f, Envelope = new(0.01f, 0.5f, 0.5f, 0.1f), Volume = 0.2f });

    /// <summary>
    /// The sine enters at 0.15 s already on 1200 Hz, the pitch the triangle reaches at 0.25 s. The
    /// rise therefore seems to arrive on a tone that is left shimmering.
    /// </summary>
    private static SoundSketch NormalShield() => new SoundSketch("normalShield")
        .Add(new Tone { Wave = Wave.Triangle, From = 400f, To = 1200f, Length = 0.25f, VibratoDepth = 0.3f, VibratoRate = 9f, Envelope = new(0.01f, 0.3f, 0.6f, 0.08f), Volume = 0.5f })
        .Add(new Tone { Wave = Wave.Sine, Start = 0.15f, From = 1200f, Length = 0.3f, TremoloDepth = 0.5f, TremoloRate = 16f, Envelope = new(0.01f, 0.2f, 0.4f, 0.1f), Volume = 0.35f });

    /// <summary>
    /// The second arpeggio starts 0.025 s late, half of an arpeggio step, so its notes fall between
    /// those of the first and the run sounds twice as fast. Seven steps of 0.05 s take 0.35 s,
    /// which is when the two bells come in; changing the step means moving both.
    /// </summary>
    private static SoundSketch GoldenShield() => new SoundSketch("goldenShield")
        .Add(new Tone { Wave = Wave.Square, Duty = 0.125f, From = Hz("C6"), Arpeggio = new[] { 0, 4, 7, 12, 16, 19, 24 }, ArpStep = 0.05f, Length = 0.5f, Envelope = new(0.002f, 0.5f, 0.6f, 0.1f), Volume = 0.3f })
        .Add(new Tone { Wave = Wave.Triangle, Start = 0.025f, From = Hz("C6"), Arpeggio = new[] { 0, 4, 7, 12, 16, 19, 24 }, ArpStep = 0.05f, Length = 0.5f, Envelope = new(0.002f, 0.5f, 0.6f, 0.1f), Volume = 0.3f })
        .Add(Bell(Hz("C7"), 0.35f, 0.3f, 0.3f))
        .Add(Bell(Hz("G7"), 0.35f, 0.2f, 0.15f))
        .Add(new Tone { Wave = Wave.Noise, Length = 0.8f, HighPass = 7000f, TremoloDepth = 1f, TremoloRate = 20f, Envelope = new(0.05f, 0.5f, 0.3f, 0.2f), Volume = 0.1f });

    /// <summary>
    /// A six-note tune over two bass notes, with the tune notes 0.12 s apart.
    /// </summary>
    private static SoundSketch ExtraLife()
    {
        var sketch = new SoundSketch("extraLife");
        string[] tune = { "E5", "G5", "E6", "C6", "D6", "G6" };
        for (int i = 0; i < tune.Length; i++)
        {
            // A note of 0.1 s leaves 0.02 s before the next one. The last is held for 0.3 s, so
            // the tune ends at 0.6 + 0.3 = 0.9 s.
            sketch.Add(Note(tune[i], i * 0.12f, i == tune.Length - 1 ? 0.3f : 0.1f, 0.45f, Wave.Square, 0.5f));
        }

        // Each bass note lies under three tune notes: the G3 starts at 0.36 s, together with the
        // fourth, and lasts 0.34 s to leave the same 0.02 s gap.
        return sketch
            .Add(Note("C3", 0f, 0.34f, 0.5f, Wave.Triangle))
            .Add(Note("G3", 0.36f, 0.34f, 0.5f, Wave.Triangle));
    }

    /// <summary>
    /// The saw and the square fall to a fifth of their pitch an octave apart, and the low-pass on
    /// the saw closes with them, so the sound grows heavy as well as low.
    /// </summary>
    private static SoundSketch LeadSneakers() => new SoundSketch("leadSneakers")
        .Add(new Tone { Wave = Wave.Saw, From = 600f, To = 120f, Length = 0.55f, LowPass = 2000f, LowPassTo = 500f, VibratoDepth = 0.3f, VibratoRate = 4f, Envelope = new(0.005f, 0.5f, 0.6f, 0.08f), Volume = 0.6f })
        .Add(new Tone { Wave = Wave.Square, From = 300f, To = 60f, Length = 0.55f, Envelope = new(0.005f, 0.5f, 0.6f, 0.08f), Volume = 0.3f });

    /// <summary>
    /// Two halves meet at 0.3 s: the sine climbs to 2000 Hz and the next one starts there and
    /// falls, while the noise filter opens to 8000 Hz and closes again. The first half has a
    /// release of only 0.01 s, so it hardly overlaps the second.
    /// </summary>
    private static SoundSketch Teleport() => new SoundSketch("teleport")
        .Add(new Tone { Wave = Wave.Sine, From = 200f, To = 2000f, Length = 0.3f, VibratoDepth = 1f, VibratoRate = 30f, Envelope = new(0.01f, 0.5f, 0.8f, 0.01f), Volume = 0.5f })
        .Add(new Tone { Wave = Wave.Sine, Start = 0.3f, From = 2000f, To = 300f, Length = 0.25f, VibratoDepth = 1f, VibratoRate = 30f, Envelope = new(0.002f, 0.2f, 0.5f, 0.05f), Volume = 0.5f })
        .Add(new Tone { Wave = Wave.Noise, Length = 0.3f, LowPass = 1000f, LowPassTo = 8000f, TremoloDepth = 0.6f, TremoloRate = 24f, Envelope = new(0.05f, 0.5f, 0.7f, 0.01f), Volume = 0.3f })
        .Add(new Tone { Wave = Wave.Noise, Start = 0.3f, Length = 0.25f, LowPass = 8000f, LowPassTo = 1000f, Envelope = new(0.002f, 0.2f, 0.4f, 0.05f), Volume = 0.3f, Seed = 6 });

    /// <summary>
    /// Two low notes falling a major third, E3 to C3, mean refusal. Each saw has the start, length
    /// and envelope shape of its square and sounds an octave above, so the timings must be changed
    /// in pairs.
    /// </summary>
    private static SoundSketch Negativo() => new SoundSketch("negativo")
        .Add(Note("E3", 0f, 0.12f, 0.55f, envelope: Flat(0.02f)))
        .Add(Note("C3", 0.15f, 0.22f, 0.55f, envelope: Flat(0.05f)))
        .Add(new Tone { Wave = Wave.Saw, From = Hz("E4"), Length = 0.12f, LowPass = 1000f, Envelope = Flat(0.02f), Volume = 0.25f })
        .Add(new Tone { Wave = Wave.Saw, Start = 0.15f, From = Hz("C4"), Length = 0.22f, LowPass = 1000f, Envelope = Flat(0.05f), Volume = 0.25f });

    /// <summary>
    /// Four chimes climb 0.14 s apart, and at 0.6 s three more strike together as a G major chord
    /// with longer decays.
    /// </summary>
    private static SoundSketch Ombrel()
    {
        var sketch = new SoundSketch("ombrel");
        (string Note, float At, float Decay)[] chimes = { ("G5", 0f, 0.3f), ("B5", 0.14f, 0.3f), ("D6", 0.28f, 0.3f), ("F#6", 0.42f, 0.3f), ("G6", 0.6f, 0.7f), ("D6", 0.6f, 0.6f), ("B5", 0.6f, 0.6f) };
        foreach (var (note, at, decay) in chimes)
        {
            float hz = Hz(note);
            // Each chime is three bells. The third partial is at 3.01 times the pitch and not 3,
            // which gives a slight shimmer, and the upper two fade sooner. The longest decay, 0.7
            // s, makes a 2.1 s tone, so the effect rings until about 2.7 s.
            sketch.Add(Bell(hz, at, decay, 0.4f)).Add(Bell(hz * 2f, at, decay * 0.5f, 0.15f)).Add(Bell(hz * 3.01f, at, decay * 0.3f, 0.08f));
        }

        // Low G3 and D4 start with the final chord at 0.6 s and support it. The D4 has the slower
        // attack, so it swells in behind the G3.
        return sketch
            .Add(new Tone { Wave = Wave.Triangle, Start = 0.6f, From = Hz("G3"), Length = 1.2f, Envelope = new(0.01f, 0.8f, 0.3f, 0.3f), Volume = 0.4f })
            .Add(new Tone { Wave = Wave.Triangle, Start = 0.6f, From = Hz("D4"), Length = 1.2f, VibratoDepth = 0.1f, VibratoRate = 5f, Envelope = new(0.05f, 0.8f, 0.3f, 0.3f), Volume = 0.25f });
    }

    /// <summary>
    /// The square sweeps up to 2600 Hz in 0.05 s, and the bells strike at 0.04 s, just before it
    /// ends. The lowest bell, 2637 Hz, takes over near the pitch the sweep reaches; the others are
    /// a fifth and an octave above it.
    /// </summary>
    private static SoundSketch Counter() => new SoundSketch("counter")
        .Add(new Tone { Wave = Wave.Square, Duty = 0.25f, From = 800f, To = 2600f, Length = 0.05f, Envelope = Hit(0.05f, 0.01f), Volume = 0.2f })
        .Add(Burst(0.06f, 0.4f, highPass: 6000f, start: 0.04f))
        .Add(Bell(2637f, 0.04f, 0.15f, 0.4f))
        .Add(Bell(3951f, 0.04f, 0.1f, 0.25f))
        .Add(Bell(5274f, 0.04f, 0.07f, 0.15f));

    /// <summary>
    /// A single short C6, the same note that opens ConfirmButton.
    /// </summary>
    private static SoundSketch BeepButton() => new SoundSketch("beepButton")
        .Add(Note("C6", 0f, 0.05f, 0.4f, Wave.Square, 0.25f, Flat(0.015f)));

    /// <summary>
    /// The second note starts 0.01 s after the first one's length ends and rises a fifth, which is
    /// heard as a yes.
    /// </summary>
    private static SoundSketch ConfirmButton() => new SoundSketch("confirmButton")
        .Add(Note("C6", 0f, 0.05f, 0.4f, Wave.Square, 0.25f, Flat(0.015f)))
        .Add(Note("G6", 0.06f, 0.08f, 0.4f, Wave.Square, 0.25f, Flat(0.03f)));

    /// <summary>
    /// The mirror of ConfirmButton with the same timing: it falls a fifth, from G5 to C5. The lower
    /// pitch and wider duty make it rounder, so the two are easy to tell apart.
    /// </summary>
    private static SoundSketch CancelButton() => new SoundSketch("cancelButton")
        .Add(Note("G5", 0f, 0.05f, 0.4f, Wave.Square, 0.5f, Flat(0.015f)))
        .Add(Note("C5", 0.06f, 0.08f, 0.4f, Wave.Square, 0.5f, Flat(0.03f)));
}
