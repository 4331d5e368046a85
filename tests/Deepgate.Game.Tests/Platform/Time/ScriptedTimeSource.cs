/*
 * Serves time answers from memory, so a test decides what each fetch returns. Fetches come back
 * already completed, except from a Hanging source, where they share one task that is never
 * completed.
 */
using Deepgate.Game.PlatformServices.Time;

namespace Deepgate.Game.Tests.Platform.Time;

/// <summary>Answers the n-th fetch with the n-th scripted answer (the last one repeats); counts the fetches.</summary>
public sealed class ScriptedTimeSource : ITimeSource
{
    private readonly TimeAnswer[] answers;
    private readonly TaskCompletionSource<TimeAnswer>? never;

    public ScriptedTimeSource(params TimeAnswer[] answers) => this.answers = answers;

    /// <summary>A source whose fetches never come back.</summary>
    public static ScriptedTimeSource Hanging() => new(new TaskCompletionSource<TimeAnswer>());

    private ScriptedTimeSource(TaskCompletionSource<TimeAnswer> never)
    {
        answers = Array.Empty<TimeAnswer>();
        this.never = never;
    }

    public int Fetches { get; private set; }

    public TimeZoneInfo LocalZone => TimeZoneInfo.Utc;

    public Task<TimeAnswer> FetchAsync()
    {
        Fetches++;
        if (never != null) return never.Task;
        // Fetches is already raised, so the first fetch reads index 0. With two answers the third
        // fetch gives Min(3, 2) - 1 = 1, the last again. At least one answer is needed.
        return Task.FromResult(answers[Math.Min(Fetches, answers.Length) - 1]);
    }

    /// <summary>
    /// "2026-12-24 12:00" becomes "Thu, 24 Dec 2026 12:00:00 GMT", the form of an HTTP Date header.
    /// </summary>
    public static TimeAnswer At(string utc) => TimeAnswer.Answered(DateTime.Parse(utc, System.Globalization.CultureInfo.InvariantCulture).ToString("R", System.Globalization.CultureInfo.InvariantCulture));
}
