/*
 * Builds the music library by writing eight tunes as step-sequenced notes and pairing the clip of
 * each with its loop points. Build calls one method per tune. Such a method creates a Song at a
 * tempo, sets up its instruments, writes chords, drums and melody into it by bar number, and ends
 * with Song.Build. Bars count from 0 at the start of the intro, so the loop begins at the bar
 * equal to the intro length. The chord text, drum bar counts, melody length and the two numbers
 * given to Song.Build have to agree, because nothing here compares them.
 */
using GameFramework.Core.Audio;
using GameFramework.Services.Audio;

namespace Spinbrawl.Content.Audio;

/// <summary>
/// The game's music: eight tunes, each with its own key, tempo, instruments and groove, written as an
/// intro followed by a loop section. Clips are rendered the first time they play.
/// </summary>
internal static class MusicTracks
{
    /// <summary>
    /// The tune methods all run here, so the notes are parsed while the library is built and a bad
    /// note name throws a FormatException at this point. The samples come later, when the clip
    /// calls back into Song's Render.
    /// </summary>
    public static MusicLibrary Build()
    {
        var library = new MusicLibrary();
        Add(library, GameMusicEvent.DataSelect, DataSelect());
        Add(library, GameMusicEvent.COGSPIRE, Cogspire());
        Add(library, GameMusicEvent.SANDVAULT, Sandvault());
        Add(library, GameMusicEvent.DEEPQUARRY, Deepquarry());
        Add(library, GameMusicEvent.TIDEPOOL, Tidepool());
        Add(library, GameMusicEvent.KITEFIELD, Kitefield());
        Add(library, GameMusicEvent.EMBERSHELF, Embershelf());
        Add(library, GameMusicEvent.CANDYCRANK, Candycrank());
        return library;
    }

    /// <summary>
    /// The loop points are passed on in seconds, as Song.Build worked them out from whole sample
    /// counts.
    /// </summary>
    private static void Add(MusicLibrary library, GameMusicEvent kind, SongClip song) =>
        library.tracks.Add(new MusicTrackData { type = kind, clip = song.Clip, loopStart = song.LoopStart, loopEnd = song.LoopEnd });

    /// <summary>Writes a melody given one bar per entry, from <paramref name="bar"/>.</summary>
    private static void Melody(Song song, Instrument lead, int bar, params string[] bars)
    {
        // A bar's position comes from its index, not from where the previous bar ended. Each
        // string should therefore add up to 16 steps: a shorter one leaves a gap, and a longer one
        // sounds over the start of the next bar.
        for (int i = 0; i < bars.Length; i++)
        {
            // Song.Line starts again with a length of 4 steps on each call, so a length left out
            // in one bar is not carried over from the bar before.
            song.Line(lead, bar + i, bars[i]);
        }
    }

    /// <summary>The character editor: a relaxed jazzy waltz of seventh chords in F.</summary>
    private static SongClip DataSelect()
    {
        // A step is 32000 * 60 / (100 * 4) = 4800 samples, so the three-step echo comes 14400
        // samples, or 0.45 s, later.
        var song = new Song("DataSelect", 100f) { EchoSteps = 3, EchoFeedback = 0.35f };
        // An Echo above zero puts an instrument's tones in the song's echoed list. The keys and
        // bass leave it unset and are mixed in after the echo has been applied.
        var lead = new Instrument { Wave = Wave.Square, Duty = 0.25f, LowPass = 3200f, VibratoDepth = 0.15f, Envelope = new(0.01f, 0.4f, 0.6f, 0.12f), Volume = 0.26f, Echo = 1f, Pan = 0.15f };
        var keys = new Instrument { Wave = Wave.Triangle, Envelope = new(0.004f, 0.5f, 0.35f, 0.2f), Volume = 0.16f, Gate = 0.95f, Detune = 0.08f, Pan = -0.3f };
        var bass = new Instrument { Wave = Wave.Triangle, Envelope = new(0.004f, 0.3f, 0.5f, 0.06f), Volume = 0.5f, Gate = 0.85f };
        const string intro = "Fmaj7 Gm7:8 C7:8";
        // A chord without a length fills 16 steps, so the ':8' chords go in pairs to make a bar.
        // This text comes to 12 bars, the loop length passed to Build below.
        const string loop = "Fmaj7 Em7:8 A7:8 Dm7 Gm7:8 C7:8 Fmaj7 Bbmaj7 Em7:8 A7:8 Dm7:8 G7:8 Gm7 C7 Fmaj7 Gm7:8 C7:8";
        // The pattern position runs on across chord changes instead of restarting. For 'Em7:8
        // A7:8' the first eight characters play on Em7 and the last eight on A7.
        song.Pattern(keys, 0, intro + " " + loop, "0.2.1.3.-.2.1...", 4);
        song.Pattern(bass, 0, intro + " " + loop, "0.....2.0...L...", 2);
        // The two intro bars get a sparser beat of their own; the full drums enter at bar 2, where
        // the loop starts.
        song.Beat(0, "....r.......r...", 2, 0.8f);
        song.Beat(2, "k.....k.....r...", 12);
        song.Beat(2, "h.h.h.hhh.h.h.ho", 12, 0.7f);
        // The melody starts on the first loop bar. Its last bar ends with a C5 that leads back
        // into the opening A4 when the loop repeats.
        Melody(song, lead, 2,
            "A4:4 C5:2 E5:4 D5:2 C5:4",
            "B4:6 G4:2 A4:4 C#5:4",
            "D5:6 F5:2 A5:4 G5:4",
            "F5:4 D5:2 Bb4:2 C5:4 E5:4",
            "F5:8 E5:2 C5:2 A4:4",
            "D5:6 C5:2 Bb4:4 A4:4",
            "G4:4 B4:2 E5:2 C#5:4 E5:4",
            "F5:6 E5:2 D5:4 B4:4",
            "Bb4:4 D5:4 F5:4 A5:4",
            "G5:6 F5:2 E5:4 Bb4:4",
            "A4:8 C5:4 F5:4",
            "E5:8 r:4 C5:4");
        // With 76800 samples to a bar, the loop runs from 4.8 s to 33.6 s. The clip has a
        // fifteenth bar after that, which RenderAll fills from the loop's opening, so no notes are
        // written for it here.
        return song.Build(2, 12);
    }

    /// <summary>The clock tower: driving A minor, ticking sixteenth arpeggios and a bouncing octave bass.</summary>
    private static SongClip Cogspire()
    {
        // The step length is rounded to whole samples: 480000 / 140 = 3428.57 becomes 3429, which
        // makes the real tempo about 139.98. Notes, drums and loop points share that rounded step,
        // so they stay aligned.
        var song = new Song("COGSPIRE", 140f) { EchoSteps = 3, EchoFeedback = 0.25f };
        var lead = new Instrument { Wave = Wave.Square, Duty = 0.25f, VibratoDepth = 0.12f, Envelope = new(0.005f, 0.3f, 0.65f, 0.06f), Volume = 0.26f, Echo = 1f };
        var tick = new Instrument { Wave = Wave.Square, Duty = 0.125f, LowPass = 5000f, Envelope = Envelope.Pluck, Volume = 0.12f, Pan = -0.45f, Gate = 0.6f };
        var bass = new Instrument { Wave = Wave.Saw, LowPass = 900f, Envelope = new(0.003f, 0.15f, 0.5f, 0.03f), Volume = 0.42f, Gate = 0.7f };
        const string intro = "Am Am F G";
        const string loop = "Am F G Em Am F G E F G Am Am F G E E";
        // These chords have three tones, so digit 4 wraps to the second tone an octave up. Over Am
        // the figure 0, 1, 2, 4 gives A, C, E and the next C.
        song.Pattern(tick, 0, intro + " " + loop, "0124210421024212", 4);
        // Each character starts a new note, so the eight-character pattern plays twice a bar as
        // sixteen separate notes that alternate between the root and its octave.
        song.Pattern(bass, 0, intro + " " + loop, "0O0O0O0O", 2);
        song.Beat(2, "k.......k.......", 1);
        song.Beat(3, "k.......k...ssss", 1);
        // This single hit lies on the first step of the loop and not in the intro, so it sounds
        // again on each pass.
        song.Beat(4, "x...............", 1);
        song.Beat(4, "k.h.s.h.k.hks.h.", 16);
        song.Beat(4, "..h...h...h...o.", 16, 0.6f);
        Melody(song, lead, 4,
            "E5:2 A5:2 B5:2 C6:4 B5:2 A5:2 E5:2",
            "F5:4 A5:2 C6:2 A5:4 F5:4",
            "G5:2 B5:2 D6:4 C6:2 B5:2 G5:4",
            "E5:8 r:4 B4:2 D5:2",
            "C5:2 E5:2 A5:2 C6:4 D6:2 C6:2 B5:2",
            "A5:4 F5:2 A5:2 C6:4 F6:4",
            "E6:2 D6:2 C6:2 B5:2 A5:2 G5:2 F5:2 D5:2",
            "E5:4 G#5:4 B5:4 E6:4",
            "C6:6 A5:2 F5:4 A5:4",
            "B5:6 G5:2 D5:4 G5:4",
            "A5:2 B5:2 C6:2 E6:6 D6:2 C6:2",
            "A5:12 r:4",
            "F6:2 E6:2 D6:2 C6:2 A5:4 C6:4",
            "D6:2 C6:2 B5:2 A5:2 G5:4 B5:4",
            "G#5:8 B5:8",
            "E6:8 r:4 E5:2 G#5:2");
        // The four intro bars put the loop start at 219456 samples, or 6.858 s, and the loop end
        // at 34.29 s. A change to the intro length has to be made in the chord text, the starting
        // bars above and this call together.
        return song.Build(4, 16);
    }

    /// <summary>The desert vault: E Phrygian dominant, a reedy saw lead and tom grooves.</summary>
    private static SongClip Sandvault()
    {
        var song = new Song("SANDVAULT", 112f) { EchoSteps = 4, EchoFeedback = 0.3f };
        var reed = new Instrument { Wave = Wave.Saw, LowPass = 2600f, VibratoDepth = 0.3f, VibratoRate = 5f, Envelope = new(0.02f, 0.4f, 0.7f, 0.1f), Volume = 0.28f, Echo = 1f };
        var drone = new Instrument { Wave = Wave.Square, Duty = 0.5f, LowPass = 700f, Envelope = new(0.2f, 1f, 0.8f, 0.3f), Volume = 0.07f, Detune = 0.1f, Gate = 1f };
        var pluck = new Instrument { Wave = Wave.Triangle, Envelope = Envelope.Pluck, Volume = 0.2f, Pan = 0.4f, Gate = 0.5f };
        var bass = new Instrument { Wave = Wave.Triangle, Envelope = new(0.003f, 0.25f, 0.4f, 0.05f), Volume = 0.34f, Gate = 0.8f };
        const string intro = "E E";
        const string loop = "E F G:8 F:8 E Am G F E E F E Dm:8 C:8 F E";
        // Pad strikes the chord afresh for each entry, so the repeated 'E E' is two held chords of
        // a bar each and not one of two bars.
        song.Pad(drone, 0, intro + " " + loop, 3);
        song.Pattern(bass, 0, intro + " " + loop, "0..0..0.2...0..1", 2);
        // The pluck stays out of the intro. It starts at bar 2 and is given only the loop chords,
        // since the first chord in the text is placed at the starting bar.
        song.Pattern(pluck, 2, loop, "0.1.2.1.O.2.1.2.", 4);
        song.Beat(0, "t..t..T.t...T.T.", 2);
        song.Beat(2, "k..t..k.s..t.k..", 14);
        song.Beat(2, "h.hh.hh.h.hh.hho", 14, 0.5f);
        Melody(song, reed, 2,
            "E5:4 F5:2 G#5:2 A5:4 G#5:2 F5:2",
            "F5:6 E5:2 D5:2 C5:2 D5:4",
            "B4:4 C5:2 D5:2 C5:4 A4:4",
            "G#4:2 A4:2 B4:2 C5:2 B4:8",
            "A5:6 G#5:2 A5:2 B5:2 C6:4",
            "B5:4 A5:2 G5:2 F5:4 D5:4",
            "C5:2 D5:2 F5:2 A5:2 G#5:4 F5:4",
            "E5:12 r:4",
            "B5:2 C6:2 B5:2 G#5:2 A5:2 G#5:2 F5:2 E5:2",
            "F5:4 A5:4 C6:4 A5:4",
            "G#5:6 F5:2 E5:8",
            "D5:4 F5:4 E5:4 C5:4",
            "F5:2 E5:2 F5:2 G#5:2 A5:4 B5:4",
            "E5:8 r:8");
        return song.Build(2, 14);
    }

    /// <summary>The deep quarry: slow D minor, a lonely echoing lead over a dark pad and dripping plinks.</summary>
    private static SongClip Deepquarry()
    {
        // Six steps of 5217 samples put the echo almost a second (0.978 s) behind the note. The
        // lead and the drips feed it; the pad and bass do not.
        var song = new Song("DEEPQUARRY", 92f) { EchoSteps = 6, EchoFeedback = 0.45f };
        var lead = new Instrument { Wave = Wave.Triangle, VibratoDepth = 0.2f, VibratoRate = 4.5f, Envelope = new(0.03f, 0.8f, 0.6f, 0.3f), Volume = 0.42f, Echo = 1f };
        var pad = new Instrument { Wave = Wave.Saw, LowPass = 600f, Envelope = new(0.4f, 2f, 0.7f, 0.5f), Volume = 0.09f, Detune = 0.12f, Gate = 1f };
        var drip = new Instrument { Wave = Wave.Sine, Envelope = new(0.002f, 0.08f, 0f, 0.05f), Volume = 0.18f, Pan = -0.5f, Gate = 0.3f, Echo = 1f };
        var bass = new Instrument { Wave = Wave.Saw, LowPass = 420f, Envelope = new(0.02f, 0.8f, 0.6f, 0.2f), Volume = 0.5f, Gate = 0.95f };
        const string intro = "Dm A";
        const string loop = "Dm Bb C Am Dm Gm A A Bb C Dm A";
        song.Pad(pad, 0, intro + " " + loop, 3);
        // The dashes hold a note, so a bar has a root of eight steps, a root of four and the
        // chord's third tone for four. A hold ends at a chord change even if the pattern has more
        // dashes.
        song.Pattern(bass, 0, intro + " " + loop, "0-------0---2---", 2);
        // This pattern is 32 steps long and spans two bars: drips fall on steps 6 and 12 of the
        // first and step 8 of the second. The intro and the loop both have an even number of bars,
        // so the figure starts from its beginning at the loop start and joins up at the loop end.
        song.Pattern(drip, 0, intro + " " + loop, "......4.....6...........5.......", 5);
        song.Beat(2, "k.........k.....", 12);
        song.Beat(2, "........s.......", 12, 0.7f);
        song.Beat(2, "..h...h...h...h.", 12, 0.4f);
        Melody(song, lead, 2,
            "D5:6 F5:2 A5:8",
            "G5:4 F5:4 D5:8",
            "E5:6 G5:2 C6:4 Bb5:4",
            "A5:12 E5:4",
            "F5:6 E5:2 D5:4 A4:4",
            "Bb4:6 D5:2 G5:8",
            "C#5:6 E5:2 A5:8",
            "G5:4 F5:4 E5:4 C#5:4",
            "D5:8 F5:4 Bb5:4",
            "A5:4 G5:4 E5:8",
            "F5:4 E5:4 D5:4 F5:4",
            "E5:8 C#5:8");
        return song.Build(2, 12);
    }

    /// <summary>The tide pool: sunny C major sevenths, a breathy flute and bubbling sine arpeggios.</summary>
    private static SongClip Tidepool()
    {
        var song = new Song("TIDEPOOL", 120f) { EchoSteps = 3, EchoFeedback = 0.35f };
        var flute = new Instrument { Wave = Wave.Sine, VibratoDepth = 0.18f, VibratoRate = 5.5f, Envelope = new(0.03f, 0.5f, 0.75f, 0.1f), Volume = 0.42f, Echo = 1f };
        var flute2 = new Instrument { Wave = Wave.Triangle, VibratoDepth = 0.18f, VibratoRate = 5.5f, Envelope = new(0.03f, 0.5f, 0.75f, 0.1f), Volume = 0.14f };
        var bubbles = new Instrument { Wave = Wave.Sine, Envelope = new(0.002f, 0.1f, 0.1f, 0.05f), Volume = 0.16f, Pan = 0.5f, Gate = 0.6f };
        var bass = new Instrument { Wave = Wave.Triangle, Envelope = new(0.004f, 0.25f, 0.5f, 0.05f), Volume = 0.55f, Gate = 0.8f };
        const string intro = "Cmaj7 G7";
        const string loop = "Cmaj7 Am7 Fmaj7 G Cmaj7 Am7 Dm7 G7 Fmaj7 Em7 Dm7 Cmaj7 Fmaj7 Em7 Dm7:8 Em7:8 G7";
        // The digits 0 to 3 run through the four tones of a seventh chord. On the plain G, which
        // has three, digit 3 becomes the root an octave up.
        song.Pattern(bubbles, 0, intro + " " + loop, "01230123", 5);
        song.Pattern(bass, 0, intro + " " + loop, "0..0..2.0.3..2..", 2);
        song.Beat(2, "k.....k...k.....", 16);
        song.Beat(2, "....r.......r..r", 16, 0.9f);
        // This part alone among the drums starts at bar 0, so it needs 18 bars, two of intro and
        // sixteen of loop, to reach the loop end.
        song.Beat(0, "hhhhhhhhhhhhhhhh", 18, 0.35f);
        string[] tune =
        {
            "E5:2 G5:2 B5:4 A5:2 G5:2 E5:4",
            "C5:4 E5:2 G5:2 A5:8",
            "A5:2 C6:2 E6:4 D6:2 C6:2 A5:4",
            "B5:6 A5:2 G5:4 D5:4",
            "E5:2 G5:2 B5:4 C6:2 D6:2 E6:4",
            "D6:4 C6:2 A5:2 G5:8",
            "F5:2 A5:2 C6:4 A5:4 F5:4",
            "G5:8 F5:4 D5:4",
            "C6:6 A5:2 F5:4 E5:4",
            "G5:6 E5:2 B4:4 D5:4",
            "F5:4 A5:4 D6:4 C6:4",
            "B5:8 G5:8",
            "A5:2 G5:2 F5:2 E5:2 F5:4 A5:4",
            "G5:2 F5:2 E5:2 D5:2 E5:4 G5:4",
            "F5:8 G5:8",
            "D6:4 B5:4 G5:4 F5:4",
        };
        Melody(song, flute, 2, tune);
        // The second flute joins halfway through the loop and doubles the first in unison. Entry 8
        // of the tune is played at bar 2 + 8 = 10, so the slice and the starting bar must move
        // together.
        Melody(song, flute2, 10, tune[8..]);
        return song.Build(2, 16);
    }

    /// <summary>The kite field: bright, quick G major with a pumping bass and four-on-the-floor drive.</summary>
    private static SongClip Kitefield()
    {
        var song = new Song("KITEFIELD", 150f) { EchoSteps = 3, EchoFeedback = 0.2f };
        var lead = new Instrument { Wave = Wave.Square, Duty = 0.5f, LowPass = 4500f, VibratoDepth = 0.1f, Envelope = new(0.004f, 0.25f, 0.7f, 0.05f), Volume = 0.22f, Echo = 1f };
        var harmony = new Instrument { Wave = Wave.Square, Duty = 0.25f, LowPass = 3000f, Envelope = new(0.004f, 0.25f, 0.6f, 0.05f), Volume = 0.1f, Pan = 0.4f };
        var strum = new Instrument { Wave = Wave.Triangle, Envelope = Envelope.Pluck, Volume = 0.18f, Pan = -0.4f, Gate = 0.5f };
        var bass = new Instrument { Wave = Wave.Square, LowPass = 1100f, Envelope = new(0.003f, 0.12f, 0.5f, 0.03f), Volume = 0.24f, Gate = 0.6f };
        // A bar lasts 16 * 3200 samples, or 1.6 s, so the wind's length is 6.4 s, the same as the
        // four intro bars. It takes BarSeconds from the song to follow the rounded tempo.
        var wind = new Tone { Wave = Wave.Noise, Length = 4f * song.BarSeconds, LowPass = 300f, LowPassTo = 2500f, Envelope = new(2f, 4f, 0.6f, 1f), Volume = 0.05f, Seed = 77 };
        const string intro = "G D C D";
        const string loop = "G D Em C G D C D Em C G D Em C Am:8 D:8 G";
        song.Pattern(strum, 0, intro + " " + loop, "0.1.2.1.O.2.1.2.", 4);
        song.Pattern(bass, 0, intro + " " + loop, "0.0.O.0.0.0.O.2.", 2);
        song.Beat(2, "k...k...k...k.ss", 2);
        song.Beat(4, "x...............", 1);
        song.Beat(4, "k...k...k...k...", 16);
        song.Beat(4, "....s.......s...", 16);
        song.Beat(4, "..o...o...o...o.", 16, 0.6f);
        string[] tune =
        {
            "D5:2 G5:2 B5:4 A5:2 G5:2 A5:4",
            "F#5:4 A5:4 D6:4 A5:4",
            "G5:2 B5:2 E6:4 D6:2 B5:2 G5:4",
            "E5:6 G5:2 C6:8",
            "B5:2 A5:2 G5:2 A5:2 B5:4 D6:4",
            "C6:2 B5:2 A5:4 F#5:4 D5:4",
            "E5:2 G5:2 C6:4 B5:2 C6:2 E6:4",
            "D6:12 r:4",
            "B5:4 G5:2 E5:2 G5:4 B5:4",
            "C6:4 E6:4 D6:4 C6:4",
            "B5:6 A5:2 G5:4 D5:4",
            "F#5:4 G5:2 A5:2 D6:8",
            "E6:2 D6:2 B5:2 G5:2 E5:4 G5:4",
            "C6:2 B5:2 A5:2 G5:2 E5:4 G5:4",
            "A5:4 C6:4 F#5:4 A5:4",
            "G5:8 r:4 D5:4",
        };
        Melody(song, lead, 4, tune);
        // The harmony covers the second half of the loop. Its chords are written out again and
        // must match the last eight bars of the loop text, which begin at bar 4 + 8 = 12.
        song.Pad(harmony, 12, "Em C G D Em C Am:8 D:8 G", 4, 0.8f);
        // Free-standing tones join the unechoed list. Whatever still rings when the loop starts is
        // also added after the loop end, so the jump back is not heard.
        song.Tones(wind);
        return song.Build(4, 16);
    }

    /// <summary>The ember shelf: heroic C minor, a chorused saw lead, power-chord pads and big drums.</summary>
    private static SongClip Embershelf()
    {
        var song = new Song("EMBERSHELF", 126f) { EchoSteps = 3, EchoFeedback = 0.28f };
        var lead = new Instrument { Wave = Wave.Saw, LowPass = 3500f, VibratoDepth = 0.15f, Envelope = new(0.01f, 0.4f, 0.7f, 0.1f), Volume = 0.22f, Detune = 0.1f, Echo = 1f };
        var brass = new Instrument { Wave = Wave.Square, LowPass = 1800f, Envelope = new(0.03f, 0.6f, 0.6f, 0.1f), Volume = 0.07f, Detune = 0.08f, Gate = 0.95f };
        var bass = new Instrument { Wave = Wave.Saw, LowPass = 700f, Envelope = new(0.003f, 0.15f, 0.55f, 0.03f), Volume = 0.22f, Gate = 0.75f };
        const string intro = "Cm G";
        const string loop = "Cm Ab Bb Cm Cm Ab Bb G Ab Bb Gm Cm Ab Bb G G";
        song.Pad(brass, 0, intro + " " + loop, 4);
        // Eight zeros are eight struck notes, which gives a steady run of sixteenths. A zero
        // followed by dashes would be one long note.
        song.Pattern(bass, 0, intro + " " + loop, "00000000", 2);
        song.Beat(0, "t...t...t.t.tTTT", 1);
        song.Beat(1, "t.t.t.t.tTtTTTTT", 1);
        song.Beat(2, "x...............", 1);
        // The same accent as at bar 2, eight bars later, marks the middle of the sixteen-bar loop.
        song.Beat(10, "x...............", 1);
        song.Beat(2, "k.....k.k.....k.", 16);
        song.Beat(2, "....s.......s...", 16);
        song.Beat(2, "h.h.h.h.h.h.h.h.", 16, 0.6f);
        Melody(song, lead, 2,
            "G4:4 C5:4 D5:2 Eb5:2 F5:4",
            "Eb5:6 C5:2 Ab4:8",
            "Bb4:4 D5:4 F5:4 Bb5:4",
            "G5:12 r:4",
            "G5:4 Ab5:2 G5:2 F5:4 Eb5:4",
            "C6:6 Bb5:2 Ab5:4 Eb5:4",
            "F5:4 G5:2 Ab5:2 Bb5:4 D6:4",
            "B5:8 D6:8",
            "C6:6 Eb6:2 C6:4 Ab5:4",
            "D6:6 F6:2 D6:4 Bb5:4",
            "G5:4 Bb5:4 D6:4 G6:4",
            "Eb6:8 D6:4 C6:4",
            "C6:2 Bb5:2 Ab5:2 G5:2 Ab5:4 C6:4",
            "D6:2 C6:2 Bb5:2 Ab5:2 Bb5:4 D6:4",
            "B5:4 D6:4 G6:8",
            "F6:4 D6:4 B5:4 G5:4");
        // A bar is 16 * 3810 samples, or 1.905 s, so the loop runs from 3.81 s to 34.29 s.
        return song.Build(2, 16);
    }

    /// <summary>The candy factory: a bouncy F major romp, a thin toy lead, music-box arpeggios and oom-pah bass.</summary>
    private static SongClip Candycrank()
    {
        var song = new Song("CANDYCRANK", 156f) { EchoSteps = 2, EchoFeedback = 0.2f };
        var lead = new Instrument { Wave = Wave.Square, Duty = 0.125f, VibratoDepth = 0.2f, VibratoRate = 7f, Envelope = new(0.003f, 0.2f, 0.6f, 0.04f), Volume = 0.26f, Echo = 1f, Gate = 0.8f };
        var musicBox = new Instrument { Wave = Wave.Triangle, Envelope = new(0.002f, 0.12f, 0.05f, 0.08f), Volume = 0.2f, Pan = 0.45f, Gate = 0.6f };
        var bell = new Instrument { Wave = Wave.Sine, Envelope = new(0.002f, 0.15f, 0f, 0.1f), Volume = 0.12f, Pan = -0.45f };
        var bass = new Instrument { Wave = Wave.Square, LowPass = 1000f, Envelope = new(0.003f, 0.1f, 0.4f, 0.03f), Volume = 0.32f, Gate = 0.5f };
        const string intro = "F D7 Gm C7";
        const string loop = "F D7 Gm C7 F D7 Gm:8 C7:8 F Bb Bbm F D7 G7 C7 F:8 D7:8 Gm:8 C7:8";
        // 'O' is the tone just past the end of the chord. On F, with three tones, 3 and O are the
        // same note struck twice; on D7, digit 3 is the seventh and O the root above it.
        song.Pattern(musicBox, 0, intro + " " + loop, "0123O3210123O321", 5);
        // The bass enters halfway through the intro, so the intro's last two chords are repeated
        // by hand in front of the loop. They have to follow any change to the intro text, or the
        // bass will play against the music box.
        song.Pattern(bass, 2, "Gm C7 " + loop, "0...2...0...2...", 2);
        song.Pattern(bell, 4, loop, "4.......5.......", 5);
        song.Beat(2, "k.......k...k.k.", 1);
        song.Beat(3, "k.......k...ssss", 1);
        // The last two intro bars have drum bars of their own, and this beat takes over at the
        // loop start for all sixteen bars.
        song.Beat(4, "k.h.c.h.k.h.c.hh", 16);
        Melody(song, lead, 4,
            "C5:2 F5:2 A5:2 C6:2 A5:2 F5:2 C5:4",
            "F#5:2 A5:2 C6:4 D6:2 C6:2 A5:4",
            "Bb5:2 A5:2 G5:2 D5:2 G5:4 Bb5:4",
            "C6:4 Bb5:2 G5:2 E5:4 C5:4",
            "A5:2 G#5:2 A5:2 C6:2 F6:4 C6:4",
            "D6:2 C#6:2 D6:2 F#5:2 A5:8",
            "G5:4 Bb5:4 E5:4 G5:4",
            "F5:8 r:4 C5:4",
            "D5:2 F5:2 Bb5:4 A5:2 Bb5:2 D6:4",
            "Db6:4 Bb5:4 F5:4 Db5:4",
            "C5:2 F5:2 A5:2 F5:2 C6:8",
            "A5:2 F#5:2 D5:2 F#5:2 A5:4 C6:4",
            "B5:4 D6:2 B5:2 G5:4 F5:4",
            "E5:2 G5:2 Bb5:2 C6:2 E6:4 C6:4",
            "A5:4 F5:4 F#5:4 A5:4",
            "G5:2 A5:2 Bb5:2 B5:2 C6:4 r:4");
        return song.Build(4, 16);
    }
}
