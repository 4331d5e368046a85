namespace Deepgate.Game.PlatformServices.Ads;

/// <summary>A loaded video, held until it is released.</summary>
public interface IAdVideo
{
    AdVideoKind Kind { get; }

    /// <summary>Plays the video; what happens while it plays goes to <paramref name="listener"/>.</summary>
    void Show(IAdPlayListener listener);

    /// <summary>Lets go of the video; a released video reports nothing more.</summary>
    void Release();
}
