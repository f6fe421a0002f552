using SoundGen.Dsp;
using SoundGen.Instruments;

namespace SoundGen.Sequencing;

public enum TrackKind
{
    /// <summary>
    /// One note at a time, one whitespace-separated token per sixteenth: <c>cN</c> chord tone N,
    /// <c>sN</c> scale degree N (either may end in <c>#</c> or <c>b</c> to raise or lower a semitone, and in
    /// <c>!</c> for an accent), <c>-</c> holds the previous note, <c>.</c> is a rest.
    /// </summary>
    Melody,

    /// <summary>One character per sixteenth: <c>x</c> plays the voicing of the bar's chord, <c>X</c> accented, <c>-</c> holds, <c>.</c> rests.</summary>
    Chord,

    /// <summary>One character per sixteenth: <c>x</c> a full hit, <c>o</c> a softer one, <c>-</c> holds, <c>.</c> rests.</summary>
    Drum,
}

/// <summary>Echo settings for a track: delay in sixteenths, feedback, wet level.</summary>
public readonly record struct EchoSettings(int Steps, double Feedback, double Mix, double DampingHz = 3500);

public sealed class Track
{
    public required string Name { get; init; }
    public required Instrument Instrument { get; init; }
    public TrackKind Kind { get; init; } = TrackKind.Melody;

    /// <summary>One pattern per bar; the list repeats if the song is longer.</summary>
    public required string[] Bars { get; init; }

    /// <summary>Semitones added to the key's root (melodies, chords); for drums, the MIDI note played.</summary>
    public int Octave { get; init; }

    /// <summary>Chord tone indexes a chord hit plays (see <see cref="Scale.ChordTone"/>).</summary>
    public int[] Voicing { get; init; } = [0, 1, 2];

    public double Gain { get; init; } = 0.3;
    public EchoSettings? Echo { get; init; }

    /// <summary>How far this track dips on each kick (0 to 1): the pumping that makes dance music drive.</summary>
    public double Duck { get; init; }

    /// <summary>Marks the kick whose hits drive the ducking.</summary>
    public bool DuckSource { get; init; }
}

/// <summary>
/// A loop: tempo, length in 4/4 bars of sixteenths, key, one chord per bar and the tracks playing over it.
/// </summary>
public sealed class Song
{
    public const int StepsPerBar = 16;

    public required string Name { get; init; }
    public required double Bpm { get; init; }
    public required int Bars { get; init; }
    public required Scale Key { get; init; }

    /// <summary>Scale degree of each bar's chord (repeats if shorter than the song).</summary>
    public required int[] Chords { get; init; }

    public bool Sevenths { get; init; }

    /// <summary>Delay of every off-beat sixteenth, as a fraction of a sixteenth: 0 straight, ~0.3 a lazy shuffle.</summary>
    public double Swing { get; init; }

    public required Track[] Tracks { get; init; }

    public int LoopSamples(double sampleRate) => (int)Math.Round(Bars * 4 * 60.0 / Bpm * sampleRate);
}

/// <summary>A note the sequencer parsed: start step, length in steps, pitches, velocity.</summary>
public readonly record struct StepEvent(int Step, int Length, int[] Midi, double Velocity);
