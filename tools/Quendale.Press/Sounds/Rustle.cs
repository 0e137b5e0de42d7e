namespace Quendale.Press.Sounds;

/// <summary>Anything brushed or crumpled: a band of noise that swells and dies within the note's written length.</summary>
/// <param name="width">The band's width as a share of its centre frequency.</param>
/// <param name="crest">How far through the note it is loudest, from 0 to 1.</param>
/// <param name="grainRate">Creases or folds a second.</param>
/// <param name="grainDepth">How far the grains stand out, from 0 to 1.</param>
internal sealed class Rustle(double width, double crest, double grainRate, double grainDepth) : IInstrument
{
    public float[] Play(Note note, Random random)
    {
        var samples = new float[Stereo.Samples(note.Duration)];
        var (first, second) = (new BandPass(width), new BandPass(width));
        var (grain, nextGrain) = (0.5, 0.5);
        var grainStep = grainRate / Stereo.SampleRate;
        for (var i = 0; i < samples.Length; i++)
        {
            if (random.NextDouble() < grainStep)
                nextGrain = 2 * Math.Pow(random.NextDouble(), 3);

            grain += (nextGrain - grain) * 4 * grainStep;
            var progress = (double)i / samples.Length;
            var centre = note.Pitch * Math.Pow(note.EndPitch / note.Pitch, progress);
            var noise = (2 * random.NextDouble() - 1) * (1 - grainDepth + 2 * grainDepth * grain);

            // A low band holds less of the noise, so it is lifted to sound as strong as a high one.
            var lift = Math.Sqrt(4000 / centre);
            samples[i] = (float)(second.Next(first.Next(noise, centre), centre) * lift * Swell(progress) * note.Force);
        }

        return samples;
    }

    private double Swell(double progress) =>
        progress < crest ? Envelope.Ease(progress / crest) : Math.Pow(Envelope.Ease((1 - progress) / (1 - crest)), 1.5);

    /// <summary>A state-variable filter, which stays stable while its centre moves.</summary>
    private sealed class BandPass(double width)
    {
        private double bandState;
        private double lowState;

        public double Next(double input, double centre)
        {
            var slope = Math.Tan(Math.PI * centre / Stereo.SampleRate);
            var band = (bandState + slope * (input - lowState)) / (1 + slope * (slope + width));
            lowState += 2 * slope * band;
            bandState = 2 * band - bandState;
            return band * width;
        }
    }
}
