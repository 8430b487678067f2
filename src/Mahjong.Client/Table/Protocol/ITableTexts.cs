namespace Mahjong.Client.Table.Protocol;

/// <summary>The table's text table, looked up by field name (for example "Hu_PiHu").</summary>
public interface ITableTexts
{
    /// <summary>The text of the field, or an empty text when the table has none.</summary>
    string this[string field] { get; }
}
