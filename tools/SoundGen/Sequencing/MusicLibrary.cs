/*
 * Defines the six songs as data: each builder method returns a Song with a key, a chord list and
 * tracks, and each track pairs an instrument with bar patterns written as text. Nothing is parsed
 * here; Patterns.Parse turns the text into note events later, so a mistyped step shows up only
 * then. Bars and chords repeat by modulo, which lets a track list one or two bars for a longer
 * song, and every track's bar count divides its song's Bars so the loop ends on a whole cycle.
 * Track gains set the balance inside a song, since Program brings each finished loop to one common
 * level.
 */
using SoundGen.Dsp;
using SoundGen.Instruments;

namespace SoundGen.Sequencing;

/// <summary>
/// The game's music: one calm menu loop and five in-level loops, each with its own key, tempo and kit so
/// levels feel different from one another.
/// </summary>
public static class MusicLibrary
{
    /// <summary>
    /// Built once per run. Static fields initialise in textual order and this one comes first, so
    /// the builders may rely only on constants, methods and properties: a kit sound turned into a
    /// static readonly field further down would still be null when a song picked it up. Each Name
    /// becomes the file name of the song's .wav and .ogg in Program, so names must be unique and
    /// valid in a path.
    /// </summary>
    public static readonly Song[] All =
    [
        AmbientFuturistic(), ArcadeGame(), ExcitingGame(), JungleRace(), RobotGame(), UndergroundCity(),
    ];

    /// <summary>
    /// One bar of rest for a melody track: sixteen tokens, spaced because Patterns.Parse splits
    /// melodies on whitespace. Its first dot also closes a note still held from the bar before.
    /// </summary>
    private const string Rest = ". . . . . . . . . . . . . . . .";
    /// <summary>
    /// The empty bar for drum and chord tracks, where each character is a step. It can't stand in
    /// for Rest: in a melody the whole string would be a single token and fail the check on the
    /// number of steps.
    /// </summary>
    private const string Silent = "................";
    /// <summary>
    /// Ties a whole bar onto the note still open from the bar before, in drum and chord tracks:
    /// "x---------------" followed by this gives one note of 32 steps. The chord is looked up where
    /// the note starts, so the tied bar keeps it even if Chords has moved on. With no note open,
    /// the dashes do nothing.
    /// </summary>
    private const string Sustain = "----------------";

    /// <summary>
    /// Flattens the given group of bars, repeated in order, into one array for splicing into a Bars
    /// list. Repeat(3, a, a, a, b) gives twelve bars, a a a b three times over, and a count of zero
    /// gives none.
    /// </summary>
    private static string[] Repeat(int times, params string[] bars) =>
        Enumerable.Repeat(bars, times).SelectMany(b => b).ToArray();

    // ---- shared kit -------------------------------------------------------------------------------------

    private static Kick PunchyKick => new() { StartHz = 170, EndHz = 50, SweepTime = 0.03, Decay = 0.32, Click = 0.25, Drive = 0.4 };
    /// <summary>
    /// Three slaps 0.01 apart spread the onset, so it reads as several hands and not as one burst
    /// of noise. ExcitingGame alone uses it, so it can be retuned without changing another song.
    /// </summary>
    private static NoiseDrum Clap => new() { Decay = 0.16, HighPassHz = 900, LowPassHz = 6000, Slaps = 3, SlapGap = 0.01 };
    /// <summary>
    /// The decay is about a sixth of OpenHat's (0.035 against 0.22), and that is what separates the
    /// tick from the ring, as their filter bands nearly coincide. ExcitingGame and UndergroundCity
    /// both use the pair, so a change to either is heard in two songs.
    /// </summary>
    private static NoiseDrum ClosedHat => new() { Decay = 0.035, HighPassHz = 7000, LowPassHz = 14000, MetalLevel = 0.4 };
    /// <summary>
    /// At 150 bpm a step lasts 0.1 s, so this decay outlasts two steps. ExcitingGame places its
    /// hits four steps apart, which leaves each one 0.4 s to fade before the next; a much longer
    /// decay would blur them together.
    /// </summary>
    private static NoiseDrum OpenHat => new() { Decay = 0.22, HighPassHz = 6500, LowPassHz = 13000, MetalLevel = 0.45 };
    /// <summary>
    /// The slower attack (0.012 against Crash's 0.002) softens the front edge, so it swishes where
    /// a hat would tick. AmbientFuturistic plays it on the off-beats only and JungleRace on all
    /// sixteen steps, so judge a change in both.
    /// </summary>
    private static NoiseDrum Shaker => new() { Decay = 0.06, Attack = 0.012, HighPassHz = 5000, LowPassHz = 11000 };
    /// <summary>
    /// Noise gives the rattle and a 190 Hz tone the body of the drum. The tone dies in about half
    /// the time of the noise (0.09 against 0.17), so a hit starts with a thump and ends as hiss.
    /// </summary>
    private static NoiseDrum Snare => new() { Decay = 0.17, HighPassHz = 1400, LowPassHz = 9000, ToneHz = 190, ToneLevel = 0.6, ToneDecay = 0.09 };
    /// <summary>
    /// The longest decay in the kit. At 150 bpm a bar lasts 1.6 s, so 1.4 fills most of one;
    /// ExcitingGame strikes it once in eight bars, which leaves the tail room to die away.
    /// </summary>
    private static NoiseDrum Crash => new() { Decay = 1.4, Attack = 0.002, HighPassHz = 4500, LowPassHz = 12000, MetalLevel = 0.3 };

    /// <summary>
    /// The menu: slow Dmaj7 - Gmaj7 - Bm7 - A7, two bars each, under wide detuned pads, a soft echoing
    /// arpeggio and a sparse glassy bell tune. No drums, only a hush of shaker for a pulse.
    /// </summary>
    private static Song AmbientFuturistic() => new()
    {
        Name = "ambient_futuristic",
        Bpm = 80,
        Bars = 8,
        Key = new Scale(62, Scale.Major),
        Chords = [0, 0, 3, 3, 5, 5, 4, 4],
        Sevenths = true,
        Tracks =
        [
            new Track
            {
                // Chords holds zero-based scale degrees, so 0, 3, 5 and 4 in D major are D, G, B
                // and A, and Sevenths makes each a four-note chord that this voicing plays in
                // full. The pad strikes in odd bars and is tied through even ones, in step with
                // chords that last two bars each. The sub fills the same pair with a note of 24
                // steps and one of 8: its second bar opens with dashes that carry on the first
                // bar's note, so the two bars must stay in this order.
                Name = "pad", Kind = TrackKind.Chord, Octave = -12, Voicing = [0, 1, 2, 3], Gain = 0.16,
                Instrument = new Subtractive
                {
                    Oscs = [new(Waveform.Saw, -10), new(Waveform.Saw, 9), new(Waveform.Triangle, 0, 0.8)],
                    Amp = new Adsr(1.2, 1.0, 0.8, 1.8),
                    Cutoff = 1400, Poles = 2, KeyTrack = 0.3, FilterLfoRate = 0.23, FilterLfoDepth = 0.35,
                },
                Bars = ["x---------------", Sustain],
            },
            new Track
            {
                Name = "arp", Octave = 0, Gain = 0.2, Echo = new EchoSettings(3, 0.45, 0.45, 2800),
                Instrument = new Subtractive
                {
                    Oscs = [new(Waveform.Triangle), new(Waveform.Sine, 0, 0.6)],
                    Amp = Adsr.Pluck(0.45, 0.25),
                    Cutoff = 4000,
                },
                Bars =
                [
                    "c0 . c1 . c2 . c3 . c4 . c3 . c2 . c1 .",
                    "c2 . c3 . c4 . c5 . c6 . c5 . c4 . c3 .",
                ],
            },
            new Track
            {
                Name = "sub", Octave = -24, Gain = 0.17,
                Instrument = new Subtractive { Oscs = [new(Waveform.Sine), new(Waveform.Triangle, 0, 0.2)], Amp = new Adsr(0.3, 0.5, 0.8, 0.8) },
                Bars = ["c0 - - - - - - - - - - - - - - -", "- - - - - - - - c0 - - - - - - -"],
            },
            new Track
            {
                Name = "bell", Octave = 12, Gain = 0.16, Echo = new EchoSettings(6, 0.4, 0.4, 3000),
                Instrument = new Fm { Ratio = 2, IndexStart = 1.2, IndexEnd = 0.15, IndexDecay = 0.25, Amp = Adsr.Pluck(1.6, 0.4) },
                Bars =
                [
                    "s7 - - - s6 - s4 - - - - - s2 - - -", "s4 - - - - - - - . . . . . . . .",
                    "s6 - - - s4 - s3 - - - - - s2 - - -", "s1 - - - - - - - . . . . . . . .",
                    "s5 - - - s7 - s9 - - - - - s8 - - -", "s7 - - - - - - - . . . . . . . .",
                    "s6 - - - s4 - s3 - - - s1 - s4 - - -", "s4 - - - - - - - . . . . . . . .",
                ],
            },
            new Track
            {
                Name = "shaker", Kind = TrackKind.Drum, Gain = 0.08,
                Instrument = Shaker,
                Bars = ["..o...o...o...o."],
            },
        ],
    };

    /// <summary>
    /// Chiptune: C major, I-V-vi-IV, a 25% pulse lead with vibrato, a triangle bass bouncing in octaves,
    /// thin-pulse arpeggios and drums made of stepped noise, as an 8-bit console would play them.
    /// </summary>
    private static Song ArcadeGame() => new()
    {
        Name = "arcade_game",
        Bpm = 144,
        Bars = 16,
        Key = new Scale(60, Scale.Major),
        Chords = [0, 4, 5, 3, 0, 4, 5, 3, 3, 4, 2, 5, 3, 4, 0, 0],
        Tracks =
        [
            new Track
            {
                // Steps written c follow the current chord, while steps written s count from the
                // key's tonic and stay put when Chords is edited, so the lead must then be checked
                // against the new harmony. The last bar's s-3, s-2 and s-1 climb G, A, B into the
                // s0 (C) that opens the loop, which hides the seam. Without Sevenths a chord has
                // three tones, so the bass's c3 is the root an octave above c0. The snare list is
                // eight bars long, which puts its fill in bars 8 and 16.
                Name = "lead", Octave = 12, Gain = 0.2, Echo = new EchoSettings(3, 0.25, 0.2, 4000),
                Instrument = new Subtractive
                {
                    Oscs = [new(Waveform.Square)], Duty = 0.25,
                    Amp = new Adsr(0.003, 0.2, 0.6, 0.06), Cutoff = 5000, KeyTrack = 0,
                    VibratoCents = 15, VibratoDelay = 0.12, VibratoRate = 6,
                },
                Bars =
                [
                    "s0 . s2 . s4 . s7 - - . s4 . s2 . s4 .",
                    "s6 - - . s4 . s1 . s4 - - - . . . .",
                    "s5 . s7 . s9 - s7 . s5 . s4 . s2 . s4 .",
                    "s3 - - . s5 . s7 . s8 - - - s7 - s6 -",
                    "s0 . s2 . s4 . s7 - - . s4 . s2 . s4 .",
                    "s6 - - . s4 . s1 . s4 - - - . . . .",
                    "s5 . s7 . s9 - s7 . s5 . s4 . s2 . s4 .",
                    "s3 . s2 . s3 . s5 . s4 - - - . . . .",
                    "s7 - s5 - s3 - s5 - s7 - s8 - s7 - s5 -",
                    "s6 - s4 - s1 - s4 - s6 - s8 - s6 - s4 -",
                    "s4 - s6 - s7 - s6 - s4 - s2 - s1 - s2 -",
                    "s0 - - - s2 - s4 - s5 - - - . . . .",
                    "s5 . s5 . s5 . s3 . s5 . s7 - - - . .",
                    "s6 . s6 . s6 . s4 . s6 . s8 - - - . .",
                    "s9 - - - s7 - - - s4 - - - s7 - - -",
                    "s7 - - - - - - - . . s-3 . s-2 . s-1 .",
                ],
            },
            new Track
            {
                Name = "arp", Octave = 0, Gain = 0.08,
                Instrument = new Subtractive { Oscs = [new(Waveform.Square)], Duty = 0.125, Amp = Adsr.Pluck(0.09, 0.02) },
                Bars = [.. Repeat(4, Rest), .. Repeat(12, "c0 c1 c2 c3 c2 c1 c0 c1 c2 c3 c2 c1 c0 c1 c2 c1")],
            },
            new Track
            {
                Name = "bass", Octave = -24, Gain = 0.26,
                Instrument = new Subtractive { Oscs = [new(Waveform.Triangle)], Amp = new Adsr(0.002, 0.15, 0.55, 0.03) },
                Bars = ["c0 . c3 . c0 . c3 . c0 . c3 . c0 . c3 .", "c0 . c3 . c2 . c3 . c0 . c3 . c2 . c1 ."],
            },
            new Track
            {
                Name = "kick", Kind = TrackKind.Drum, Gain = 0.3,
                Instrument = new Kick { StartHz = 220, EndHz = 55, SweepTime = 0.02, Decay = 0.16, Click = 0, Drive = 0.6, Wave = Waveform.Triangle },
                Bars = ["x.....x.x......."],
            },
            new Track
            {
                Name = "snare", Kind = TrackKind.Drum, Gain = 0.2,
                Instrument = new NoiseDrum { Decay = 0.13, HighPassHz = 600, LowPassHz = 10000, NoiseRate = 7000 },
                Bars = [.. Repeat(7, "....x.......x..."), "....x.......xoxx"],
            },
            new Track
            {
                Name = "hat", Kind = TrackKind.Drum, Gain = 0.13,
                Instrument = new NoiseDrum { Decay = 0.03, HighPassHz = 5000, LowPassHz = 11000, NoiseRate = 16000 },
                Bars = ["x.o.x.o.x.o.x.o."],
            },
        ],
    };

    /// <summary>
    /// Driving: A minor, Am-F-C-G at 150 bpm, four on the floor with claps and open hats, a rolling saw
    /// bass and supersaw stabs that pump against the kick, a hook lead from the fifth bar and a riser
    /// into every eighth.
    /// </summary>
    private static Song ExcitingGame() => new()
    {
        Name = "exciting_game",
        Bpm = 150,
        Bars = 16,
        Key = new Scale(57, Scale.Minor),
        Chords = [0, 5, 2, 6],
        Tracks =
        [
            new Track
            {
                // The kick is the source for the ducking that the bass, stabs and arp set through
                // Duck. The bass rests on steps 0, 4, 8 and 12, just where the kick lands, so if
                // one pattern moves the other has to follow. The eight-bar lists run twice: the
                // riser fills bars 8 and 16, and the crash answers on bar 9 and, as the loop comes
                // round, on bar 1. Four chords serve sixteen bars by repeating, and because they
                // are triads the fourth voice of the stabs doubles the root an octave up.
                Name = "kick", Kind = TrackKind.Drum, Gain = 0.36, DuckSource = true,
                Instrument = PunchyKick,
                Bars = [.. Repeat(7, "x...x...x...x..."), "x...x...x...x.x."],
            },
            new Track { Name = "clap", Kind = TrackKind.Drum, Gain = 0.27, Instrument = Clap, Bars = ["....x.......x..."] },
            new Track
            {
                Name = "hat", Kind = TrackKind.Drum, Gain = 0.15, Instrument = ClosedHat,
                Bars = [.. Repeat(8, "x.o.x.o.x.o.x.o."), .. Repeat(8, "xoooxoooxoooxooo")],
            },
            new Track { Name = "open hat", Kind = TrackKind.Drum, Gain = 0.1, Instrument = OpenHat, Bars = ["..x...x...x...x."] },
            new Track
            {
                Name = "crash", Kind = TrackKind.Drum, Gain = 0.08, Instrument = Crash,
                Bars = ["x...............", .. Repeat(7, Silent)],
            },
            new Track
            {
                Name = "riser", Kind = TrackKind.Drum, Gain = 0.09,
                Instrument = new Riser { FromHz = 400, ToHz = 7000 },
                Bars = [.. Repeat(7, Silent), "x---------------"],
            },
            new Track
            {
                Name = "bass", Octave = -24, Gain = 0.19, Duck = 0.5,
                Instrument = new Subtractive
                {
                    Oscs = [new(Waveform.Saw)], SubLevel = 0.6,
                    Amp = new Adsr(0.003, 0.12, 0.6, 0.03),
                    Cutoff = 450, CutoffEnv = 2, CutoffDecay = 0.06, KeyTrack = 0.3, Poles = 2,
                },
                Bars = [". c0 c3 c0 . c0 c3 c0 . c0 c3 c0 . c0 c3 c0"],
            },
            new Track
            {
                Name = "stabs", Kind = TrackKind.Chord, Voicing = [0, 1, 2, 3], Gain = 0.13, Duck = 0.6,
                Instrument = new Subtractive
                {
                    Oscs = [new(Waveform.Saw, -14), new(Waveform.Saw, -5), new(Waveform.Saw, 5), new(Waveform.Saw, 14)],
                    Amp = new Adsr(0.003, 0.28, 0.15, 0.12),
                    Cutoff = 3200, CutoffEnv = 1, CutoffDecay = 0.15, KeyTrack = 0.3,
                },
                Bars = ["x..x..x...x..x.."],
            },
            new Track
            {
                Name = "arp", Octave = 12, Gain = 0.06, Duck = 0.4, Echo = new EchoSettings(3, 0.3, 0.3),
                Instrument = new Subtractive { Oscs = [new(Waveform.Square)], Duty = 0.3, Amp = Adsr.Pluck(0.12, 0.03), Cutoff = 3500 },
                Bars = [.. Repeat(8, Rest), .. Repeat(8, "c0 c1 c2 c3 c2 c1 c0 c1 c2 c3 c4 c3 c2 c1 c2 c1")],
            },
            new Track
            {
                Name = "lead", Octave = 12, Gain = 0.15, Echo = new EchoSettings(3, 0.3, 0.25),
                Instrument = new Subtractive
                {
                    Oscs = [new(Waveform.Saw, -4), new(Waveform.Square, 4, 0.5)], Duty = 0.5,
                    Amp = new Adsr(0.005, 0.3, 0.7, 0.1),
                    Cutoff = 4500, CutoffEnv = 0.8, CutoffDecay = 0.1, KeyTrack = 0.4,
                    VibratoCents = 12, VibratoDelay = 0.2,
                },
                Bars =
                [
                    Rest, Rest, Rest, Rest,
                    "s4 - - s4 - - s7 - s6 - s4 - s2 - s4 -",
                    "s5 - - s5 - - s7 - s5 - s4 - s2 - s0 -",
                    "s4 - - s4 - - s9 - s7 - s6 - s7 - s4 -",
                    "s6 - - s6 - - s8 - - - s6 - s4 - s1 -",
                    "s4 - - s4 - - s7 - s6 - s4 - s2 - s4 -",
                    "s5 - - s5 - - s7 - s5 - s4 - s2 - s0 -",
                    "s4 - - s4 - - s9 - s7 - s6 - s7 - s4 -",
                    "s6 - - s6 - - s8 - - - s6 - s4 - s1 -",
                    "s7 - s9 - s11 - s9 - s7 - s6 - s7 - - -",
                    "s5 - s7 - s9 - s7 - s5 - s4 - s5 - - -",
                    "s4 - s6 - s9 - s6 - s4 - s6 - s9 - s11 -",
                    "s10 - - - s8 - - - s6 - s4 - s3 - s1 -",
                ],
            },
        ],
    };

    /// <summary>
    /// Tribal: G major at 124 bpm with a light shuffle, toms, congas, a son clave and shaker under a
    /// pentatonic marimba tune, a second marimba rolling through the chords and a round plucked bass.
    /// </summary>
    private static Song JungleRace() => new()
    {
        Name = "jungle_race",
        Bpm = 124,
        Bars = 12,
        Key = new Scale(55, Scale.Major),
        Chords = [0, 0, 5, 5, 3, 3, 4, 4, 0, 5, 3, 4],
        Swing = 0.12,
        Tracks =
        [
            new Track
            {
                // Five plain bars and a fill make a six-bar cycle, so the fill falls in bars 6 and
                // 12. A drum track's Octave is its whole pitch and not an offset: the clave's 96
                // is the MIDI note it plays. The marimba stays pentatonic because its s steps skip
                // degrees 3, 6 and 10, leaving G, A, B, D and E; an s3 would bring in C and an s6
                // F sharp. Chords last two bars each up to bar 8 and one bar each after it, so the
                // harmony quickens towards the loop point.
                Name = "low tom", Kind = TrackKind.Drum, Gain = 0.32,
                Instrument = new Kick { StartHz = 130, EndHz = 72, SweepTime = 0.05, Decay = 0.35, Click = 0.1, Drive = 0.2 },
                Bars = [.. Repeat(5, "x..x......x..x.."), "x..x......x.xxx."],
            },
            new Track
            {
                Name = "mid tom", Kind = TrackKind.Drum, Gain = 0.22,
                Instrument = new Kick { StartHz = 240, EndHz = 150, SweepTime = 0.04, Decay = 0.22, Click = 0.15, Drive = 0 },
                Bars = ["....x.x.....x.x.", "....x.x.....xx.x"],
            },
            new Track
            {
                Name = "conga", Kind = TrackKind.Drum, Gain = 0.2,
                Instrument = new Kick { StartHz = 420, EndHz = 330, SweepTime = 0.015, Decay = 0.12, Click = 0.3, Drive = 0 },
                Bars = ["..x...x...x.xx..", "..x...x...x.x.xo"],
            },
            new Track
            {
                Name = "clave", Kind = TrackKind.Drum, Octave = 96, Gain = 0.14,
                Instrument = new Mallet { Partials = [(1, 1, 0.05), (2.7, 0.3, 0.02)], ClickLevel = 0.2 },
                Bars = ["x..x..x...x.x..."],
            },
            new Track { Name = "shaker", Kind = TrackKind.Drum, Gain = 0.13, Instrument = Shaker, Bars = ["xooxooxoxooxooxo"] },
            new Track
            {
                Name = "bass", Octave = -24, Gain = 0.25,
                Instrument = new Subtractive
                {
                    Oscs = [new(Waveform.Triangle), new(Waveform.Sine, 0, 0.8)],
                    Amp = new Adsr(0.004, 0.3, 0.3, 0.06), Cutoff = 900, KeyTrack = 0,
                },
                Bars = ["c0 . . c0 . . c2 . c0 . . c0 . c3 . .", "c0 . . c0 . . c2 . c0 . . c1 . c2 . ."],
            },
            new Track
            {
                Name = "marimba", Octave = 12, Gain = 0.3, Echo = new EchoSettings(3, 0.2, 0.18),
                Instrument = new Mallet(),
                Bars =
                [
                    "s4 . s2 . s4 . s5 . s7 . s5 . s4 . s2 .",
                    "s1 . s2 . s4 . s2 . s0 - - . . . . .",
                    "s5 . s4 . s5 . s7 . s9 . s7 . s5 . s4 .",
                    "s2 . s4 . s5 . s4 . s2 - - . . . s1 .",
                    "s7 . s8 . s9 . s7 . s8 . s7 . s5 . s4 .",
                    "s5 . s4 . s2 . s4 . s0 - - . . . . .",
                    "s8 . s7 . s8 . s11 . s8 . s7 . s5 . s4 .",
                    "s1 . s2 . s4 . s5 . s4 - - . s8 . s7 .",
                    "s7 - s4 . s7 . s9 . s11 - s9 . s7 . s4 .",
                    "s5 . s7 . s9 . s7 . s5 - s4 . s2 . s4 .",
                    "s7 . s5 . s4 . s2 . s4 . s5 . s7 . s9 .",
                    "s8 - - . s7 . s8 . s11 - - . s8 . s5 .",
                ],
            },
            new Track
            {
                Name = "low marimba", Octave = 0, Gain = 0.16,
                Instrument = new Mallet(),
                Bars = ["c0 . c1 c2 . c1 c0 . c2 . c1 . c0 c2 . ."],
            },
        ],
    };

    /// <summary>
    /// Robotic: E dorian at 128 bpm, a crushed square bass, chirping square bleeps that pick chord tones
    /// like a computer thinking aloud, a blipping square lead, laser zaps and a tight metallic kit.
    /// </summary>
    private static Song RobotGame()
    {
        // The bleeps are "random" but fixed: two one-bar figures drawn from a seeded generator, repeated
        // so the ear hears a pattern rather than noise.
        var rng = new Rng(0xB0B);
        // Draws one bar of melody text from the shared generator and moves its state on, so a
        // second call gives a different figure. The result depends on the draws made before it: a
        // new draw placed ahead of these calls would change both figures.
        string Figure()
        {
            // Sized by the same constant that Patterns.Parse checks a bar against, so a figure
            // fits whatever the grid is.
            var tokens = new string[Song.StepsPerBar];
            for (int i = 0; i < tokens.Length; i++)
            {
                // Even steps sound with a chance of 0.7 and odd ones with 0.35, so the eighth-note
                // grid stays in front and about half the steps sound (8 x 0.7 + 8 x 0.35 = 8.4 of
                // 16). The pitch is drawn only for a step that sounds, so altering either chance
                // shifts the later draws too and gives a new tune, not just a thinner or busier
                // one. No dashes are made, so each bleep is one step long.
                tokens[i] = rng.NextDouble() < (i % 2 == 0 ? 0.7 : 0.35) ? $"c{rng.Next(6)}" : ".";
            }
            // The bleeps are a melody track, which is split on whitespace, so the tokens need the
            // spaces.
            return string.Join(' ', tokens);
        }
        // The order of the two calls is part of the tune: a takes the first draws after the seed
        // and b the ones that follow.
        string a = Figure();
        // Plays in every fourth bar, as an answer to three bars of a. Both figures are made of c
        // steps, so the same text is re-pitched when the chord changes.
        string b = Figure();

        // Degrees 0, 3, 6, 2 and 4 of E dorian are E, A, D, G and B. Dorian's raised sixth makes
        // the chord on A major (A, C sharp, E) where natural minor would make it minor, so
        // changing the scale recolours the chords and any melody step that lands on C sharp.
        return new Song
        {
            Name = "robot_game",
            Bpm = 128,
            Bars = 12,
            Key = new Scale(52, Scale.Dorian),
            Chords = [0, 0, 3, 3, 0, 0, 6, 6, 2, 2, 3, 4],
            Tracks =
            [
                new Track
                {
                    // The bass is the one track here that ducks under this kick, and only lightly,
                    // at 0.3. In the first bar of their pair the zaps fall on steps 3 and 11, one
                    // step ahead of the snare's 4 and 12, so moving the snare breaks that lead-in.
                    // The bleeps run from the first bar while the lead rests for four; both then
                    // sit at Octave 12 and share a register, so weigh their gains together.
                    Name = "kick", Kind = TrackKind.Drum, Gain = 0.35, DuckSource = true,
                    Instrument = PunchyKick,
                    Bars = ["x..x....x.x.....", "x..x....x.x...x."],
                },
                new Track
                {
                    Name = "snare", Kind = TrackKind.Drum, Gain = 0.2,
                    Instrument = new NoiseDrum { Decay = 0.1, HighPassHz = 1800, LowPassHz = 8000, ToneHz = 240, ToneLevel = 0.5, ToneDecay = 0.05, NoiseRate = 9000 },
                    Bars = ["....x.......x..."],
                },
                new Track
                {
                    Name = "hat", Kind = TrackKind.Drum, Gain = 0.13,
                    Instrument = new NoiseDrum { Decay = 0.03, HighPassHz = 6000, LowPassHz = 12000, MetalLevel = 0.8 },
                    Bars = ["xoooxoooxoooxooo"],
                },
                new Track
                {
                    Name = "zap", Kind = TrackKind.Drum, Gain = 0.07, Instrument = new Zap(),
                    Bars = ["...x.......x....", "...........x..x."],
                },
                new Track
                {
                    Name = "bass", Octave = -24, Gain = 0.2, Duck = 0.3,
                    Instrument = new Subtractive
                    {
                        Oscs = [new(Waveform.Square)], Duty = 0.5, SubLevel = 0.3,
                        Amp = new Adsr(0.002, 0.12, 0.4, 0.03),
                        Cutoff = 600, CutoffEnv = 2, CutoffDecay = 0.05, KeyTrack = 0.3, Poles = 2, CrushHz = 5500,
                    },
                    Bars = ["c0 . c0 . c3 . c0 c0 . c0 . c3 . c0 c2 ."],
                },
                new Track
                {
                    Name = "pad", Kind = TrackKind.Chord, Voicing = [0, 1, 2], Gain = 0.06,
                    Instrument = new Subtractive
                    {
                        Oscs = [new(Waveform.Square, -6), new(Waveform.Square, 6)], Duty = 0.5,
                        Amp = new Adsr(0.08, 0.5, 0.6, 0.4), Cutoff = 1100, Poles = 2,
                    },
                    Bars = ["x---------------", Sustain],
                },
                new Track
                {
                    Name = "bleeps", Octave = 12, Gain = 0.11, Echo = new EchoSettings(3, 0.3, 0.3),
                    Instrument = new Subtractive
                    {
                        Oscs = [new(Waveform.Square)], Duty = 0.25,
                        Amp = Adsr.Pluck(0.08, 0.02), BlipSemis = 12, BlipTime = 0.008, Cutoff = 4000,
                    },
                    Bars = [.. Repeat(3, a, a, a, b)],
                },
                new Track
                {
                    Name = "lead", Octave = 12, Gain = 0.12,
                    Instrument = new Subtractive
                    {
                        Oscs = [new(Waveform.Square)], Duty = 0.5,
                        Amp = new Adsr(0.004, 0.2, 0.6, 0.05), BlipSemis = -5, BlipTime = 0.012,
                        Cutoff = 3500, KeyTrack = 0.5, VibratoCents = 25, VibratoRate = 9, VibratoDelay = 0.1, CrushHz = 8000,
                    },
                    Bars =
                    [
                        Rest, Rest, Rest, Rest,
                        "s0 . s0 . s2 . s4 - s3 . s2 . s0 - . .",
                        "s4 . s4 . s5 . s4 - s2 . s1 . s2 - . .",
                        "s6 . s6 . s5 . s6 - s8 . s6 . s5 - s3 .",
                        "s1 - - - . . s3 . s5 - - - . . . .",
                        "s2 . s4 . s6 . s4 . s7 - s6 . s4 . s2 .",
                        "s6 - - . s4 . s2 . s1 - - - . . . .",
                        "s3 . s5 . s7 . s5 . s3 . s5 . s7 . s10 .",
                        "s8 - - - s6 - - - s4 - - - s1 - - -",
                    ],
                },
            ],
        };
    }

    /// <summary>
    /// Dark but fun: C minor at 112 bpm with a shuffle, Cm7-Abmaj7-Fm7-Gm7, a gritty filtered saw bass, a
    /// boom-bap kit, off-beat electric piano chords, a low pad and a plucky echoing hook.
    /// </summary>
    private static Song UndergroundCity() => new()
    {
        Name = "underground_city",
        Bpm = 112,
        Bars = 12,
        Key = new Scale(48, Scale.Minor),
        Chords = [0, 0, 5, 5, 3, 3, 4, 4, 0, 5, 3, 4],
        Sevenths = true,
        Swing = 0.18,
        Tracks =
        [
            new Track
            {
                // With Sevenths on, a chord has four tones, so c3 is the seventh here and not the
                // octave it is in the triad songs: over Cm7 the bass's c0 and c3 are C and B flat.
                // Turning Sevenths off would therefore change the bass line as well as the keys,
                // while the pad, voiced 0, 1, 2, would keep its notes. The bass uses Octave -12
                // where the other basses use -24, because the key starts lower: 48 - 12 = 36, the
                // same note as the arcade bass's 60 - 24.
                Name = "kick", Kind = TrackKind.Drum, Gain = 0.37,
                Instrument = new Kick { StartHz = 150, EndHz = 45, SweepTime = 0.04, Decay = 0.4, Click = 0.2, Drive = 0.5 },
                Bars = ["x.....x.x.......", "x.....x...x..x.."],
            },
            new Track { Name = "snare", Kind = TrackKind.Drum, Gain = 0.24, Instrument = Snare, Bars = ["....x..o....x..o", "....x.......x.o."] },
            new Track { Name = "hat", Kind = TrackKind.Drum, Gain = 0.12, Instrument = ClosedHat, Bars = ["x.o.x.o.x.o.x.oo"] },
            new Track { Name = "open hat", Kind = TrackKind.Drum, Gain = 0.05, Instrument = OpenHat, Bars = ["..............x.", Silent] },
            new Track
            {
                Name = "bass", Octave = -12, Gain = 0.2,
                Instrument = new Subtractive
                {
                    Oscs = [new(Waveform.Saw), new(Waveform.Square, 7, 0.5)], SubLevel = 0.7, Drive = 0.5,
                    Amp = new Adsr(0.003, 0.25, 0.5, 0.05),
                    Cutoff = 320, CutoffEnv = 2.5, CutoffDecay = 0.09, KeyTrack = 0.2, Poles = 2,
                },
                Bars = ["c0 . . c0 . . c3 . . c0 . c2 . c3 c0 .", "c0 - . c0 . . c0 c3 . . c2 . c1 . c0 ."],
            },
            new Track
            {
                Name = "keys", Kind = TrackKind.Chord, Octave = 12, Voicing = [0, 1, 2, 3], Gain = 0.11,
                Instrument = new Fm { Ratio = 1, IndexStart = 2.2, IndexEnd = 0.3, IndexDecay = 0.25, Amp = new Adsr(0.003, 1.2, 0.3, 0.2), OctaveLevel = 0.15 },
                Bars = ["..x-......x-....", "..x-.....x-..x.."],
            },
            new Track
            {
                Name = "pad", Kind = TrackKind.Chord, Voicing = [0, 1, 2], Gain = 0.07,
                Instrument = new Subtractive
                {
                    Oscs = [new(Waveform.Saw, -8), new(Waveform.Saw, 8)],
                    Amp = new Adsr(0.6, 0.8, 0.8, 0.9), Cutoff = 500, Poles = 2, FilterLfoRate = 0.3, FilterLfoDepth = 0.3,
                },
                Bars = ["x---------------", Sustain],
            },
            new Track
            {
                Name = "hook", Octave = 12, Gain = 0.13, Echo = new EchoSettings(3, 0.35, 0.3, 3000),
                Instrument = new Subtractive
                {
                    Oscs = [new(Waveform.Square), new(Waveform.Saw, 7, 0.5)], Duty = 0.35,
                    Amp = Adsr.Pluck(0.35, 0.08), Cutoff = 2600, CutoffEnv = 1.5, CutoffDecay = 0.06,
                },
                Bars =
                [
                    Rest, Rest, Rest, Rest,
                    "s7 . s6 . s4 . . s2 . . s4 . s6 . s4 .",
                    "s5 . s4 . s2 . . s0 . . s2 . s4 - - .",
                    "s3 . s5 . s7 . . s8 . . s7 . s5 . s3 .",
                    "s4 - - . s6 . s8 - - . s7 . s6 . s4 .",
                    "s7 . s6 . s4 . . s2 . . s4 . s6 . s7 .",
                    "s9 . s7 . s5 . . s4 . . s5 . s7 - - .",
                    "s8 . s7 . s5 . . s3 . . s5 . s7 . s8 .",
                    "s6 - - - s4 - - - s1 - - - s-1 - - -",
                ],
            },
        ],
    };
}
