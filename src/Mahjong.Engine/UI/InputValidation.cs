namespace Mahjong.Engine.UI;

/// <summary>Which characters a text input accepts.</summary>
public enum InputValidation
{
    None,

    /// <summary>Digits, with a minus sign first.</summary>
    Integer,

    /// <summary>Digits, one decimal point, a minus sign first.</summary>
    Float,

    /// <summary>Latin letters and digits.</summary>
    Alphanumeric,

    /// <summary>Lower-case Latin letters, digits and the underscore; capitals are lowered.</summary>
    Username,
}
