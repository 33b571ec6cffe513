using System.Globalization;

namespace Utilities;

public sealed partial class Timer
{
    /// <summary>A time in whole seconds (rounded up), split into hours, minutes and seconds, with the format it is shown in.</summary>
    public readonly struct TimeContainer
    {
        private readonly int allSeconds;
        private readonly OutputType outputType;

        public TimeContainer(float seconds, OutputType outputType)
        {
            allSeconds = (int)MathF.Ceiling(seconds);
            this.outputType = outputType;
            Seconds = allSeconds % 60;
            Minutes = allSeconds / 60 % 60;
            Hours = allSeconds / 3600;
        }

        public int Seconds { get; }

        public int Minutes { get; }

        public int Hours { get; }

        public int ToSeconds() => allSeconds;

        public long ToMilliseconds() => allSeconds * 1000L;

        /// <summary>The time as its format shows it.</summary>
        /// <exception cref="ArgumentOutOfRangeException">The format is none of the named ones.</exception>
        public override string ToString() => outputType switch
        {
            OutputType.All => Hours > 0
                ? string.Create(CultureInfo.InvariantCulture, $"{Hours:00}:{Minutes:00}:{Seconds:00}")
                : string.Create(CultureInfo.InvariantCulture, $"{Minutes:00}:{Seconds:00}"),
            OutputType.Seconds => allSeconds.ToString(CultureInfo.InvariantCulture),
            OutputType.Adaptive => Hours > 0
                ? string.Create(CultureInfo.InvariantCulture, $"{Hours}h")
                : Minutes > 0
                    ? string.Create(CultureInfo.InvariantCulture, $"{Minutes}m")
                    : string.Create(CultureInfo.InvariantCulture, $"{Seconds}s"),
            _ => throw new ArgumentOutOfRangeException(nameof(outputType), outputType, "Unknown timer output type."),
        };
    }
}
