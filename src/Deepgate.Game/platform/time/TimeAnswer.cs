namespace Deepgate.Game.PlatformServices.Time;

/// <summary>
/// What one time fetch brought back: whether the request finished, and the raw text of its Date header
/// (null when the answer had none).
/// </summary>
public sealed record TimeAnswer(bool Finished, string? Date, string? Error)
{
    public static TimeAnswer Answered(string? date) => new(true, date, null);

    public static TimeAnswer Failed(string why) => new(false, null, why);
}
