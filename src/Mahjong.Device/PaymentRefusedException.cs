namespace Mahjong.Device;

/// <summary>The local server would not credit a confirmed payment; the message is meant for the player.</summary>
public sealed class PaymentRefusedException(string playerText, Exception? inner = null) : Exception(playerText, inner);
