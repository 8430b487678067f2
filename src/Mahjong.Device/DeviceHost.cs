using Mahjong.Engine.Core;

namespace Mahjong.Device;

/// <summary>The device's own object in the scene, which takes the work it queues behind its answers.</summary>
public sealed class DeviceHost : Component
{
    public const string NodeName = "MahjongDevice";

    internal DeviceBridge? Device { get; set; }

    /// <summary>Credits a confirmed payment once the recharge frame has been told.</summary>
    public void CreditPending(string key) => Device?.CreditPending(key);
}
