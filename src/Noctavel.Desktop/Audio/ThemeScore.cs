namespace Noctavel.Desktop.Audio;

/// <summary>
/// The night-drive theme written out: 80 bars at 80 beats a minute (four minutes) that loop.
/// Soft electric-piano chords, a walking bass, brushed drums with a lazy swing and a simple
/// pentatonic melody, in F, arranged in four-bar units. The game starts the music 203.64 s in,
/// a breath before unit 17, where the melody comes back.
/// </summary>
public static class ThemeScore
{
    public const int BeatSamples = Synth.SampleRate * 3 / 4;

    public const int BarSamples = BeatSamples * 4;

    public const int LoopBars = 80;

    public const long LoopSamples = (long)BarSamples * LoopBars;

    // The offbeat eighth lands at 60 % of the beat.
    private const int SwingSamples = BeatSamples * 3 / 5;

    private const int EighthSamples = BeatSamples / 2;

    private enum Harmony
    {
        A,
        B,
    }

    private readonly record struct Chord(int Root, int Third, int[] Voicing);

    private readonly record struct Unit(Harmony Harmony, int Melody, bool Drums, bool Bass, bool Hats);

    // Rootless voicings around middle C; the bass carries the roots.
    private static readonly Chord[] ChordsA =
    {
        new(46, 4, new[] { 62, 65, 69, 72 }), // B♭maj9
        new(45, 3, new[] { 60, 64, 67, 71 }), // Am9
        new(43, 3, new[] { 58, 62, 65, 69 }), // Gm9
        new(36, 4, new[] { 58, 62, 64, 69 }), // C13
    };

    private static readonly Chord[] ChordsB =
    {
        new(38, 3, new[] { 60, 64, 65, 69 }), // Dm9
        new(43, 3, new[] { 58, 62, 65, 69 }), // Gm9
        new(46, 4, new[] { 57, 62, 65, 69 }), // B♭maj7
        new(36, 4, new[] { 58, 62, 65, 69 }), // C9sus
    };

    // Melody phrases over four bars: (eighth, length in eighths, note).
    private static readonly (int At, int Length, int Note)[][] Phrases =
    {
        new[] { (0, 3, 74), (3, 1, 72), (4, 4, 69), (10, 2, 67), (12, 2, 69), (14, 2, 72), (16, 6, 70), (22, 2, 69), (24, 4, 67), (28, 4, 64) },
        new[] { (0, 2, 72), (2, 2, 74), (4, 4, 77), (8, 3, 76), (11, 1, 74), (12, 4, 72), (16, 2, 74), (18, 2, 72), (20, 4, 70), (24, 6, 67), (30, 2, 69) },
        new[] { (0, 4, 69), (4, 2, 72), (6, 2, 76), (8, 6, 74), (14, 2, 72), (16, 3, 70), (19, 1, 69), (20, 4, 65), (24, 8, 67) },
        new[] { (0, 2, 65), (2, 2, 67), (4, 2, 69), (6, 2, 72), (8, 4, 74), (12, 4, 70), (16, 2, 69), (18, 2, 70), (20, 4, 74), (24, 4, 72), (28, 4, 76) },
        new[] { (0, 3, 77), (3, 1, 76), (4, 4, 74), (8, 2, 72), (10, 2, 69), (12, 4, 72), (16, 4, 70), (20, 2, 69), (22, 2, 67), (24, 8, 65) },
    };

    private const int None = -1;

    private static readonly Unit[] Form =
    {
        new(Harmony.A, None, false, false, true), // 0: keys and brushes alone
        new(Harmony.A, None, true, true, true),
        new(Harmony.A, 0, true, true, true),
        new(Harmony.A, 1, true, true, true),
        new(Harmony.B, 2, true, true, true),
        new(Harmony.B, 3, true, true, true),
        new(Harmony.A, 0, true, true, true),
        new(Harmony.A, 4, true, true, true),
        new(Harmony.A, None, true, true, true),
        new(Harmony.A, 1, true, true, true),
        new(Harmony.B, 2, true, true, true),
        new(Harmony.B, 3, true, true, true),
        new(Harmony.A, 0, true, true, true),
        new(Harmony.A, 4, true, true, true),
        new(Harmony.A, None, false, true, false), // 14: the drums drop out
        new(Harmony.A, None, true, true, true),
        new(Harmony.A, None, true, true, true),
        new(Harmony.A, 0, true, true, true),
        new(Harmony.A, 1, true, true, true),
        new(Harmony.B, 3, true, true, true),
    };

    private static readonly ThemeNote[][] Bars = Enumerable.Range(0, LoopBars).Select(WriteBar).ToArray();

    /// <summary>The notes that start in bar <paramref name="bar"/> of the loop (0..79), in a fixed order.</summary>
    public static ReadOnlySpan<ThemeNote> Bar(int bar) => Bars[((bar % LoopBars) + LoopBars) % LoopBars];

    /// <summary>Samples a note of this voice sounds after it is let go.</summary>
    public static int Tail(ThemeVoice voice) => voice switch
    {
        ThemeVoice.Keys => Synth.SampleRate * 6 / 10,
        ThemeVoice.Bass => Synth.SampleRate * 3 / 10,
        ThemeVoice.Lead => Synth.SampleRate / 2,
        _ => 0,
    };

    private static ThemeNote[] WriteBar(int bar)
    {
        var unit = Form[bar / 4];
        var chord = ChordAt(bar);
        var notes = new List<ThemeNote>();
        int seed = bar * 64;

        // Chords: a slow roll on the one, a softer push on the swung and-of-three.
        WriteChord(notes, chord, 0, BeatSamples * 5 / 2, 0.16f, ref seed);
        WriteChord(notes, chord, 2 * BeatSamples + SwingSamples, BarSamples - 2 * BeatSamples - SwingSamples, 0.1f, ref seed);

        if (unit.Bass)
        {
            WriteWalk(notes, chord, ChordAt(bar + 1).Root, bar);
        }
        if (unit.Drums)
        {
            notes.Add(new ThemeNote(ThemeVoice.Kick, 0, Synth.SampleRate * 35 / 100, 0f, 0.5f, 0));
            notes.Add(new ThemeNote(ThemeVoice.Kick, 2 * BeatSamples + SwingSamples, Synth.SampleRate * 35 / 100, 0f, 0.32f, 0));
            for (int beat = 1; beat < 4; beat += 2)
            {
                notes.Add(new ThemeNote(ThemeVoice.Brush, beat * BeatSamples, Synth.SampleRate * 45 / 100, 0f, 0.22f, seed++));
            }
        }
        if (unit.Hats)
        {
            for (int k = 0; k < 8; k++)
            {
                float velocity = k % 2 == 0 ? 0.11f : 0.07f;
                notes.Add(new ThemeNote(ThemeVoice.Hat, EighthOffset(k) + Late(seed), Synth.SampleRate * 12 / 100, 0f, velocity, seed++));
            }
        }
        if (unit.Melody != None)
        {
            int first = bar % 4 * 8;
            foreach (var (at, length, note) in Phrases[unit.Melody])
            {
                if (at >= first && at < first + 8)
                {
                    int held = length * EighthSamples * 9 / 10;
                    notes.Add(new ThemeNote(ThemeVoice.Lead, EighthOffset(at - first), held, (float)Synth.Midi(note), 0.15f, 0));
                }
            }
        }
        return notes.ToArray();
    }

    private static Chord ChordAt(int bar)
    {
        int b = ((bar % LoopBars) + LoopBars) % LoopBars;
        var chords = Form[b / 4].Harmony == Harmony.A ? ChordsA : ChordsB;
        return chords[b % 4];
    }

    private static void WriteChord(List<ThemeNote> notes, Chord chord, int offset, int length, float velocity, ref int seed)
    {
        for (int i = 0; i < chord.Voicing.Length; i++)
        {
            // Rolled from the bottom, a few milliseconds a note, like a relaxed hand.
            int at = offset + i * Synth.SampleRate * 7 / 1000 + Late(seed++);
            notes.Add(new ThemeNote(ThemeVoice.Keys, at, length, (float)Synth.Midi(chord.Voicing[i]), velocity, 0));
        }
    }

    // Root, third, fifth, then a half step into the next bar's root from whichever side is nearer.
    private static void WriteWalk(List<ThemeNote> notes, Chord chord, int nextRoot, int bar)
    {
        int fifth = chord.Root + 7;
        int approach = nextRoot + (fifth > nextRoot ? 1 : -1);
        int[] line = bar % 2 == 0
            ? new[] { chord.Root, chord.Root + chord.Third, fifth, approach }
            : new[] { chord.Root, fifth, chord.Root + chord.Third, approach };
        for (int beat = 0; beat < 4; beat++)
        {
            float velocity = beat == 0 ? 0.4f : 0.32f;
            notes.Add(new ThemeNote(ThemeVoice.Bass, beat * BeatSamples, BeatSamples * 85 / 100, (float)Synth.Midi(line[beat]), velocity, 0));
        }
    }

    private static int EighthOffset(int eighth) => eighth / 2 * BeatSamples + (eighth % 2) * SwingSamples;

    // A human lateness of up to 6 ms, fixed by the note's seed.
    private static int Late(int seed) => (int)((ThemeVoices.Hash(seed, 0x1A7E) * 0.5f + 0.5f) * (Synth.SampleRate * 6 / 1000));
}
