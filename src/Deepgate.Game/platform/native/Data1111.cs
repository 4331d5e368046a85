namespace Deepgate.Game.PlatformServices.Native;

/// <summary>The native layer's full-screen-video report (code 1111); field names are its JSON keys.</summary>
public sealed class Data1111
{
    public string type = "";
    public string GDT_TRANS_ID = "";
}
