/*
 * Reads one voice from a recipe line and adds it to a sound. The constructor settles all options,
 * and MixInto then renders the notes one by one through Play, scales each and adds it to the
 * caller's buffer, which must reach at least to End. Phase and filters start afresh with each
 * note, while the noise source is handed in and runs on, so the order in which layers and notes
 * are mixed affects the result.
 */
namespace Tamberlow.Bake.Sound;

/// <summary>One voice of an effect: a source, its filters and its envelope, played once or as a run of notes.</summary>
internal sealed class Layer
{
    private const double VowelQ = 5;
    /// <summary>
    /// The seconds over which each note fades out at its end, so that it does not stop with a
    /// click.
    /// </summary>
    private const double Release = 0.004;

    // The overtones of a struck bar: each one's ratio to the pitch, and its strength.
    private static readonly (double Ratio, double Gain)[] BellPartials =
        [(1, 1), (2.76, 0.5), (4.07, 0.3), (5.4, 0.25), (8.93, 0.1)];

    private static readonly Dictionary<char, (double First, double Second)> Formants = new()
    {
        ['a'] = (760, 1200),
        ['e'] = (500, 1850),
        ['i'] = (300, 2300),
        ['o'] = (470, 850),
        ['u'] = (330, 720),
    };

    private readonly Source source;
    private readonly double start, length, step, gain, attack, decay, q, drive;
    /// <summary>
    /// An empty filter or formant array switches that stage off in Play.
    /// </summary>
    private readonly double[] pitch, notes, low, high, band, firstFormant, secondFormant;
    private readonly (double Rate, double Depth) vibrato, tremolo;

    public Layer(string line, string place)
    {
        var options = new Options(
            line, place, "at", "length", "pitch", "notes", "step", "gain", "attack", "decay",
            "vibrato", "tremolo", "low", "high", "band", "q", "vowel", "drive");
        if (!Enum.TryParse(options.Head, ignoreCase: true, out source))
            throw options.Error($"'{options.Head}' is not one of {string.Join(", ", Enum.GetNames<Source>())}");

        start = options.Number("at", 0);
        length = options.Number("length", 0.1);
        step = options.Number("step", 0.08);
        gain = options.Number("gain", 1);
        attack = options.Number("attack", 0.002);
        decay = options.Number("decay", 2);
        q = options.Number("q", 1.5);
        drive = options.Number("drive", 0);
        low = options.Numbers("low");
        high = options.Numbers("high");
        band = options.Numbers("band");
        vibrato = options.Pair("vibrato");
        tremolo = options.Pair("tremolo");
        // Pitch and notes are multiplied together, so a missing one becomes a neutral 1.
        pitch = options.Numbers("pitch") is { Length: > 0 } glide ? glide : [1];
        notes = options.Numbers("notes") is { Length: > 0 } run ? run : [1];

        // Several letters make the mouth move: 'ai' glides the first formant from 760 to 300 and
        // the second from 1200 to 2300.
        var vowels = (options.Text("vowel") ?? "").Select(letter => FormantsOf(letter, options)).ToList();
        firstFormant = [.. vowels.Select(vowel => vowel.First)];
        secondFormant = [.. vowels.Select(vowel => vowel.Second)];
    }

    private enum Source
    {
        /// <summary>
        /// A recipe line opens with one of these names, in any case, so renaming one breaks the
        /// recipes that use it.
        /// </summary>
        Sine,
        Triangle,
        Square,
        Pulse,
        Saw,
        Bell,
        Noise,

        /// <summary>Single clicks, as many a second as the pitch says.</summary>
        Crackle,
    }

    /// <summary>
    /// Three notes of 0.1 seconds, 0.08 apart and starting at 0, end at 0.26.
    /// </summary>
    public double End => start + step * (notes.Length - 1) + length;

    public void MixInto(double[] sound, double tuning, Noise noise)
    {
        for (int i = 0; i < notes.Length; i++)
        {
            double[] note = Play(notes[i] * tuning, tuning, noise);
            // Brings the note's loudest sample to the gain, whatever filters and drive did to its
            // level: a peak of 0.25 with a gain of 1 is scaled by 4.
            double scale = gain / Math.Max(note.Max(Math.Abs), double.Epsilon);
            int offset = (int)((start + step * i) * Samples.Rate);
            // Samples are added, not set, so a note longer than the step rings on under the next.
            for (int j = 0; j < note.Length; j++)
                sound[offset + j] += note[j] * scale;
        }
    }

    private static (double First, double Second) FormantsOf(char vowel, Options options) =>
        Formants.TryGetValue(vowel, out var pair) ? pair : throw options.Error($"'{vowel}' is no vowel");

    /// <summary>Passes through the values in equal times, by equal musical steps.</summary>
    private static double Glide(double[] values, double progress)
    {
        // Halfway from 200 to 800 lies 400, as both halves are then an octave. The ratio requires
        // values above zero. A single value stays constant, because the index of its successor is
        // held at the last one.
        double place = progress * (values.Length - 1);
        int index = (int)place;
        return values[index] * Math.Pow(values[Math.Min(index + 1, values.Length - 1)] / values[index], place - index);
    }

    // Rounds off the saw's drop, whose overtones would otherwise fold back as a hiss.
    private static double Saw(double phase, double advance)
    {
        // The ramp climbs from -1 to 1 in each cycle. Within one sample's advance on either side
        // of the drop, a curve bends it so that both sides meet at 0.
        double t = phase % 1;
        double ramp = 2 * t - 1;
        if (t < advance)
            return ramp + Math.Pow(1 - t / advance, 2);
        if (t > 1 - advance)
            return ramp - Math.Pow(1 - (1 - t) / advance, 2);
        return ramp;
    }

    private double[] Play(double note, double tuning, Noise noise)
    {
        double[] result = new double[(int)(length * Samples.Rate)];
        // Each stage needs a filter of its own, since a filter carries its state from sample to
        // sample.
        Filter firstMouth = new(), secondMouth = new(), bandPass = new(), lowPass = new(), highPass = new();
        double phase = 0;
        for (int i = 0; i < result.Length; i++)
        {
            double time = (double)i / Samples.Rate;
            double progress = time / length;
            double waver = 1 + vibrato.Depth * Math.Sin(Math.Tau * vibrato.Rate * time);
            double advance = note * Glide(pitch, progress) * waver / Samples.Rate;
            // Summing the advances, each a share of a cycle, keeps the wave unbroken while the
            // pitch glides or wavers.
            phase += advance;
            double value = Oscillate(phase, advance, progress, noise);
            if (firstFormant.Length > 0)
            {
                // Two filters side by side shape the vowel, the second at half strength. They
                // ignore the tuning, so a retuned sound keeps its vowel, while the passes below
                // move with it.
                value = firstMouth.Next(value, Glide(firstFormant, progress), VowelQ).Band
                    + secondMouth.Next(value, Glide(secondFormant, progress), VowelQ).Band / 2;
            }

            if (band.Length > 0)
                value = bandPass.Next(value, Glide(band, progress) * tuning, q).Band;
            // Drive comes before the low and high pass, so these also trim the overtones it adds.
            // At 0 it must be skipped, as it would silence the note.
            if (drive > 0)
                value = Math.Tanh(value * drive);
            if (low.Length > 0)
                value = lowPass.Next(value, Glide(low, progress) * tuning, Filter.FlatQ).Low;
            if (high.Length > 0)
                value = highPass.Next(value, Glide(high, progress) * tuning, Filter.FlatQ).High;
            result[i] = value * Envelope(time);
        }

        return result;
    }

    /// <summary>
    /// Subtracting a shifted saw cancels the slopes and leaves flat steps: -1 and 1 for the square,
    /// -0.5 for three quarters of a cycle and 1.5 for the rest for the pulse. The bell leaves out
    /// partials from half the sample rate up, which would fold back, and its higher partials die
    /// away sooner. In the last case the advance is the chance of a click at each sample.
    /// </summary>
    private double Oscillate(double phase, double advance, double progress, Noise noise) => source switch
    {
        Source.Sine => Math.Sin(Math.Tau * phase),
        Source.Triangle => 4 * Math.Abs((phase + 0.75) % 1 - 0.5) - 1,
        Source.Square => Saw(phase, advance) - Saw(phase + 0.5, advance),
        Source.Pulse => Saw(phase, advance) - Saw(phase + 0.25, advance),
        Source.Saw => Saw(phase, advance),
        Source.Bell => BellPartials.Where(partial => partial.Ratio * advance < 0.5).Sum(partial =>
            Math.Sin(Math.Tau * phase * partial.Ratio) * partial.Gain * Math.Exp(-progress * partial.Ratio)),
        Source.Noise => noise.Range(-1f, 1f),
        _ => noise.Next() < advance ? noise.Range(-1f, 1f) : 0,
    };

    /// <summary>
    /// A straight rise up to the attack, then a fall by the power of decay. With a length of 0.1,
    /// an attack of 0.002 and a decay of 2, the level at 0.051 is a quarter. The release reaches
    /// zero even when decay is 0, and the tremolo only ever lowers the level, by its depth at most.
    /// An attack of 0 skips the rise and its division.
    /// </summary>
    private double Envelope(double time) =>
        (time < attack ? time / attack : Math.Pow((length - time) / (length - attack), decay))
        * Math.Min(1, (length - time) / Release)
        * (1 - tremolo.Depth * (0.5 - 0.5 * Math.Cos(Math.Tau * tremolo.Rate * time)));
}
