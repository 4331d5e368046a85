using Deepgate.Engine.Diagnostics;
using Deepgate.Game.PlatformServices.Native;

#pragma warning disable IDE0130 // a part of a partial type: all parts share the main file's namespace

namespace Deepgate.Game.PlatformServices.Ads;

// The native layer's side of the manager: its text messages in, the replies out.
public sealed partial class SDKManager
{
    /// <summary>Sends a message to the native layer and returns its answer ("" where there is none).</summary>
    public string callToNative(int code, string data)
    {
        Log.Info("callToNative " + code + " " + LogText.Quote(data));
        var bridge = androidJo;
        if (bridge == null) return "";
        try
        {
            return bridge.GameToNative(code, data ?? "") ?? "";
        }
        catch (Exception e)
        {
            Log.Error("### native call " + code + " failed: " + e.Message);
            return "";
        }
    }

    /// <summary>
    /// A message from the native layer, {"code":"NNNN","data":P}. Video-cached notices are acknowledged; the
    /// two reward reports grant the pending reward. Anything not of that form is logged and ignored.
    /// </summary>
    public void callToGame(string message)
    {
        if (!NativeMessage.TryParse(message, out var code, out var payload, out var why))
        {
            Log.Warn("### native message ignored (" + why + "): " + LogText.Quote(NativeMessage.Shorten(message)));
            return;
        }
        switch (code)
        {
            case "1102" when message.Contains("onRewardVideoCached", StringComparison.Ordinal):
                callToNative(1103, "");
                return;
            case "1103" when message.Contains("method", StringComparison.Ordinal):
            {
                var report = NativeMessage.Read<Data1103>(payload);
                if (report == null)
                {
                    Log.Warn("### native reward report 1103 with an unreadable payload: nothing granted");
                    return;
                }
                Log.Info("native reward report 1103: method " + LogText.Quote(report.method) + ", verify " + report.rewardVerify);
                // Only a verified reward counts.
                if (report.rewardVerify != 0) AdvertisingEnd();
                else Log.Warn("### native reward report 1103 not verified: nothing granted");
                callToNative(1104, "");
                return;
            }
            case "1110" when message.Contains("onVideoCached", StringComparison.Ordinal):
                callToNative(1111, "");
                return;
            case "1111" when message.Contains("GDT_TRANS_ID", StringComparison.Ordinal):
            {
                var report = NativeMessage.Read<Data1111>(payload);
                if (report == null)
                {
                    Log.Warn("### native reward report 1111 with an unreadable payload: nothing granted");
                    return;
                }
                Log.Info("native reward report 1111: GDT_TRANS_ID " + LogText.Quote(report.GDT_TRANS_ID));
                AdvertisingEnd();
                callToNative(1112, "");
                return;
            }
            default:
                Log.Info("native message " + LogText.Quote(code) + " needs no action");
                return;
        }
    }
}
