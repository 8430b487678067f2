namespace Mahjong.Client.UI;

/// <summary>The answer of a dialog (the hostess box: 0 confirm, 1 decline) ("operation result").</summary>
public delegate void UIFrmOperRet(int val);

/// <summary>The confirm callback of a modal box.</summary>
public delegate void TipsModalYes();

/// <summary>The decline callback of a modal box.</summary>
public delegate void TipsModalNo();

/// <summary>An input filter: the text typed so far in, the text to keep out ("check value").</summary>
public delegate string CheckVal(string val);

/// <summary>Whether a typed text may be accepted ("check result").</summary>
public delegate bool CheckRet(string val);

/// <summary>The keypad's result: the text and 1 accepted or 0 closed.</summary>
public delegate void InputNumClose(string val, byte oper);
