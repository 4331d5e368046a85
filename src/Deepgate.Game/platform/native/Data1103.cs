namespace Deepgate.Game.PlatformServices.Native;

/// <summary>The native layer's rewarded-video report (code 1103); field names are its JSON keys.</summary>
public sealed class Data1103
{
    public string method = "";
    public int rewardVerify;
    public string rewardAmount = "";
    public string rewardName = "";
    public int code;
    public string msg = "";
}
