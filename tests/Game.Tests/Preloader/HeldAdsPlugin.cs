using Playroom.Engine.Bridge;

namespace Playroom.Game.Tests.Preloader;

/// <summary>
/// The ads plugin's service object, holding back the device's client id (the answer that makes the
/// ads service ready) until the test gives it, or for ever. Every other call is taken and ignored.
/// </summary>
internal sealed class HeldAdsPlugin
{
    NativeCallback? _callback;

    public HeldAdsPlugin(NativeBridge bridge) => bridge.Register("ZumelAds", args => new Service(this, (NativeCallback)args[1]!));

    public bool WasAsked { get; private set; }

    /// <summary>The plugin's answer to the client id question, as the plugin gives it.</summary>
    public void AnswerClientId()
    {
        Assert.True(WasAsked, "the ads service never asked for the client id");
        _callback!.Invoke("OnGetClientID", 0, "held-client", "14", "7");
    }

    sealed class Service(HeldAdsPlugin plugin, NativeCallback callback) : INativeObject
    {
        public object? Call(string method, object?[] arguments)
        {
            plugin._callback = callback;
            if (method == "GetClientID") plugin.WasAsked = true;
            return null;
        }
    }
}
