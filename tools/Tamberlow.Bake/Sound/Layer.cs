namespace Tamberlow.Bake.Sound;

/// <summary>One voice of a sound effect: a source, its filters and its envelope, played once or as a run of notes.</summary>
internal sealed class Layer
{
    private const double FlatQ = 0.7;
    private const double VowelQ = 5;
    private const double Release = 0.004;

    // The overtones of a struck bar: each one's ratio to the pitch, and its strength.
    private static readonly (double Ratio, double Gain)[] BellPartials = [(1, 1), (2.76, 0.5), (4.07, 0.3), (5.4, 0.25), (8.93, 0.1)];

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
    private readonly double[] pitch, notes, low, high, band, firstFormant, secondFormant;
    private readonly (double Rate, double Depth) vibrato, tremolo;

    public Layer(string line, string place)
    {
        var options = new Options(
            line, place, "at", "length", "pitch", "notes", "step", "gain", "attack", "decay",
            "vibrato", "tremolo", "low", "high", "band", "q", "vowel", "drive");
        if (!Enum.TryParse(options.Head, ignoreCase: true, out source))
            throw options.Error($"'{options.Head}' is not one of {string.Join(", ", Enum.GetNames<Source>())}");

        (start, length, step) = (options.Number("at", 0), options.Number("length", 0.1), options.Number("step", 0.08));
        (gain, attack, decay) = (options.Number("gain", 1), options.Number("attack", 0.002), options.Number("decay", 2));
        (q, drive) = (options.Number("q", 1.5), options.Number("drive", 0));
        (low, high, band) = (options.Numbers("low"), options.Numbers("high"), options.Numbers("band"));
        (vibrato, tremolo) = (options.Pair("vibrato"), options.Pair("tremolo"));
        pitch = options.Numbers("pitch") is { Length: > 0 } glide ? glide : [1];
        notes = options.Numbers("notes") is { Length: > 0 } run ? run : [1];

        var vowels = (options.Text("vowel") ?? "")
            .Select(letter => Formants.TryGetValue(letter, out var pair) ? pair : throw options.Error($"'{letter}' is no vowel"))
            .ToList();
        firstFormant = [.. vowels.Select(vowel => vowel.First)];
        secondFormant = [.. vowels.Select(vowel => vowel.Second)];
    }

    private enum Source
    {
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

    public double End => start + step * (notes.Length - 1) + length;

    public void MixInto(double[] sound, double tuning, Noise noise)
    {
        for (int i = 0; i < notes.Length; i++)
        {
            double[] note = Play(notes[i] * tuning, tuning, noise);
            double scale = gain / Math.Max(note.Max(Math.Abs), double.Epsilon);
            int offset = (int)((start + step * i) * Samples.Rate);
            for (int j = 0; j < note.Length; j++)
                sound[offset + j] += note[j] * scale;
        }
    }

    /// <summary>Passes through the values in equal times, by equal musical steps.</summary>
    private static double Glide(double[] values, double progress)
    {
        double place = progress * (values.Length - 1);
        int index = (int)place;
        return values[index] * Math.Pow(values[Math.Min(index + 1, values.Length - 1)] / values[index], place - index);
    }

    // Rounds off the saw's drop, whose overtones would otherwise fold back as a hiss.
    private static double Saw(double phase, double advance)
    {
        double t = phase % 1;
        double rounding = t < advance ? Math.Pow(1 - t / advance, 2) : t > 1 - advance ? -Math.Pow(1 - (1 - t) / advance, 2) : 0;
        return 2 * t - 1 + rounding;
    }

    private double[] Play(double note, double tuning, Noise noise)
    {
        double[] result = new double[(int)(length * Samples.Rate)];
        var filters = new Filter[5];
        double phase = 0;
        for (int i = 0; i < result.Length; i++)
        {
            double time = (double)i / Samples.Rate;
            double progress = time / length;
            double advance = note * Glide(pitch, progress) * (1 + vibrato.Depth * Math.Sin(Math.Tau * vibrato.Rate * time)) / Samples.Rate;
            double value = Oscillate(phase += advance, advance, progress, noise);
            if (firstFormant.Length > 0)
            {
                value = filters[0].Next(value, Glide(firstFormant, progress), VowelQ).Band
                    + filters[1].Next(value, Glide(secondFormant, progress), VowelQ).Band / 2;
            }

            if (band.Length > 0)
                value = filters[2].Next(value, Glide(band, progress) * tuning, q).Band;
            if (drive > 0)
                value = Math.Tanh(value * drive);
            if (low.Length > 0)
                value = filters[3].Next(value, Glide(low, progress) * tuning, FlatQ).Low;
            if (high.Length > 0)
                value = filters[4].Next(value, Glide(high, progress) * tuning, FlatQ).High;
            result[i] = value * Envelope(time);
        }

        return result;
    }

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

    private double Envelope(double time) =>
        (time < attack ? time / attack : Math.Pow((length - time) / (length - attack), decay))
        * Math.Min(1, (length - time) / Release)
        * (1 - tremolo.Depth * (0.5 - 0.5 * Math.Cos(Math.Tau * tremolo.Rate * time)));
}
