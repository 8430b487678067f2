namespace Mahjong.LocalServer.Web.Pay;

/// <summary>One recharge option: price in yuan, diamonds given, picture number and tag text.</summary>
public sealed record RechargeOption(int Rmb, long Diamonds, int Pic, string Tag);
