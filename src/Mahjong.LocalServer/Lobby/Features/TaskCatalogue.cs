using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Mahjong.LocalServer.Lobby.Features;

/// <summary>The task prizes, read from the same task file the client is given.</summary>
public sealed class TaskCatalogue
{
    private readonly Dictionary<int, (int CoinType, long CoinVal)> prizes = [];

    /// <summary>The tasks of "task.xml" in the folder; none when it is missing or unreadable.</summary>
    public static TaskCatalogue Load(string configDirectory)
    {
        var catalogue = new TaskCatalogue();
        string file = Path.Combine(configDirectory, "task.xml");
        try
        {
            // The file may carry a version element after the catalogue, so it is read as a fragment.
            var settings = new XmlReaderSettings { ConformanceLevel = ConformanceLevel.Fragment, DtdProcessing = DtdProcessing.Prohibit };
            using var reader = XmlReader.Create(file, settings);
            var tasks = new List<XElement>();
            reader.Read();
            while (!reader.EOF)
            {
                // Reading an element moves past it, onto the next node, which must not be skipped.
                if (reader.NodeType == XmlNodeType.Element && reader.Name == "Task")
                {
                    tasks.Add((XElement)XNode.ReadFrom(reader));
                }
                else
                {
                    reader.Read();
                }
            }

            foreach (XElement task in tasks)
            {
                if (int.TryParse((string?)task.Element("TaskID"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
                    && int.TryParse((string?)task.Element("CoinType"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int kind)
                    && long.TryParse((string?)task.Element("CoinVal"), NumberStyles.Integer, CultureInfo.InvariantCulture, out long val)
                    && kind is >= 0 and < Store.AccountRecord.CoinKinds && val >= 0)
                {
                    catalogue.prizes.TryAdd(id, (kind, val));
                }
            }
        }
        catch (Exception e) when (e is IOException or XmlException or UnauthorizedAccessException)
        {
            // No task file: every task report is refused as unknown.
        }

        return catalogue;
    }

    public void Add(int taskId, int coinType, long coinVal) => prizes[taskId] = (coinType, coinVal);

    public bool TryGet(int taskId, out (int CoinType, long CoinVal) prize) => prizes.TryGetValue(taskId, out prize);
}
