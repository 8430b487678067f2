/*
 * Checks the content of the shipped configuration texts against what the code expects of them.
 * Some tests read every text as its record or look for blank fields, and others check the list
 * lengths, IDs and addresses the program relies on. The hall format tests go further: they scan
 * the client's C# source for Format calls, count the arguments passed, and format the shipped text
 * with that many. The tests therefore need the source tree next to the assets folder.
 */
using System.Reflection;
using Mahjong.Client.Config;
using Mahjong.Engine.Services;

namespace Mahjong.Tests.Config;

[Collection(ConfigCollection.Name)]
public sealed class ShippedTextsTests
{
    /// <summary>
    /// The initializer sets the resource root before creating the reader, so theory data and tests
    /// can load texts without opening a scope.
    /// </summary>
    private static readonly IBuiltInTexts Assets = Shipped();

    private static ResourceTexts Shipped()
    {
        Resources.Root = Resources.FindAssets(AppContext.BaseDirectory)!;
        return new ResourceTexts();
    }

    /// <summary>
    /// One row per configuration name, so a name added to ConfigRecords is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Names => new(ConfigRecords.Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_configuration_text_ships_readable_and_versioned(string name)
    {
        var text = Assets.LoadText(name);
        Assert.NotNull(text);
        Assert.True(ConfigRecords.IsReadable(name, text), name + " does not read as its record");
        // The version list carries its version within its own record; the other texts declare it
        // in a trailing root element.
        if (name == GameConfig.GameconfigverFile)
            Assert.True(VersionList.TryParse(text)!.Ver >= 1);
        else
            Assert.True(VersionList.FileVersion(text) >= 1, name + " declares no version");
    }

    [Fact]
    public void Every_text_of_both_text_tables_is_written()
    {
        var hall = XMlDesSer.XmlDeserialize<ConstChinese>(Assets.LoadText(GameConfig.GameHallString));
        var table = XMlDesSer.XmlDeserialize<CNString>(Assets.LoadText(GameConfig.GameStringFile));
        // Collects field names rather than a count, so a failure shows which texts are blank.
        var empty = EmptyFields(hall).Concat(EmptyFields(table)).ToList();
        Assert.Empty(empty);
    }

    /// <summary>
    /// Every call in the client's source that formats a hall text: the text's field and how many arguments the call
    /// passes after it. Read from the callers themselves, so a caller that gains or loses an argument is checked.
    /// </summary>
    public static TheoryData<string, int> HallFormatCalls()
    {
        // Only single-string fields are kept. This set later separates hall texts from other
        // members and words found in the source.
        var fields = typeof(ConstChinese).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(string)).Select(f => f.Name).ToHashSet(StringComparer.Ordinal);
        // The src folder is looked up beside the assets folder.
        var source = Path.Combine(Path.GetDirectoryName(Resources.FindAssets(AppContext.BaseDirectory))!, "src", "Mahjong.Client");
        var calls = new TheoryData<string, int>();
        // Several calls with the same field and count give one row. A field used with two
        // different counts gives two rows, and a single format cannot satisfy both.
        var seen = new HashSet<(string, int)>();
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            var code = File.ReadAllText(file);
            // The word boundary skips names that merely end in Format, such as AppendFormat, and
            // the lookbehind leaves out CoinText.Format, which is a different method.
            foreach (System.Text.RegularExpressions.Match call in System.Text.RegularExpressions.Regex.Matches(code, @"(?<!CoinText\.)\bFormat\("))
            {
                // The match ends with the opening parenthesis, so this position is the first
                // character of the arguments.
                var args = Arguments(code, call.Index + call.Length);
                // The format is the first argument, or the second after a culture.
                var at = args.Count > 1 && args[0].Contains("Culture", StringComparison.Ordinal) ? 1 : 0;
                // No argument could be read, which happens when the source ends before the call is
                // closed.
                if (at >= args.Count) continue;
                var named = FieldsIn(args[at], fields);
                // A format held in a local first: the fields its assignment reads, in the lines before the call.
                if (named.Count == 0 && System.Text.RegularExpressions.Regex.Match(args[at], @"^(\w+)(\s*\?\?.*)?$") is { Success: true } local)
                {
                    // Looks back at most 600 characters, stopping at the start of the file; an
                    // assignment further away is not found.
                    var before = code[Math.Max(0, call.Index - 600)..call.Index];
                    // Captures everything up to the semicolon. When there are several assignments,
                    // the last one, nearest to the call, is used.
                    var assigned = System.Text.RegularExpressions.Regex.Matches(before, @"\b" + local.Groups[1].Value + @"\s*=\s*([^;]*);");
                    if (assigned.Count > 0)
                        named = FieldsIn(assigned[^1].Groups[1].Value, fields);
                }
                // An expression that chooses between two texts names both, and each gets its own
                // row. For Format(culture, h.strX, a, b) there are 4 arguments with the format at
                // 1, so the count is 4 - 1 - 1 = 2.
                foreach (var field in named)
                {
                    if (seen.Add((field, args.Count - at - 1)))
                        calls.Add(field, args.Count - at - 1);
                }
            }
        }
        return calls;
    }

    // Hall-text fields an expression reads: member accesses ".strX" and names passed as text ("strX").
    private static List<string> FieldsIn(string expression, HashSet<string> fields) =>
        System.Text.RegularExpressions.Regex.Matches(expression, @"\.(\w+)\b|""(\w+)""")
            .Select(m => m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value)
            .Where(fields.Contains).Distinct().ToList();

    // The top-level arguments of a call whose opening parenthesis ends just before start, each trimmed.
    private static List<string> Arguments(string code, int start)
    {
        var args = new List<string>();
        // Counts the brackets opened inside the call; commas split arguments only at depth 0. "a,
        // f(b, c))" gives "a" and "f(b, c)".
        var depth = 0;
        var from = start;
        for (var i = start; i < code.Length; i++)
        {
            var c = code[i];
            // Skips a string literal whole, so commas and brackets in it are ignored. A backslash
            // jumps over the next character, so an escaped quote does not end the literal.
            if (c == '"')
            {
                for (i++; i < code.Length && code[i] != '"'; i++)
                    if (code[i] == '\\') i++;
                continue;
            }
            if (c is '(' or '[' or '{') depth++;
            else if (c is ')' or ']' or '}')
            {
                // The comparison uses the depth before the decrement: a closing bracket at 0
                // belongs to the call itself and ends its last argument.
                if (depth-- == 0)
                {
                    args.Add(code[from..i].Trim());
                    return args;
                }
            }
            else if (c == ',' && depth == 0)
            {
                args.Add(code[from..i].Trim());
                from = i + 1;
            }
        }
        // Reached only when the text ends before the call does; an unfinished last argument is
        // dropped.
        return args;
    }

    /// <summary>
    /// Guards the source scan itself. If the pattern stopped matching, the theory below would lose
    /// rows without any of them failing; known fields and a minimum row count reveal that.
    /// </summary>
    [Fact]
    public void The_format_callers_are_found()
    {
        var found = HallFormatCalls().Select(row => (string)row[0]).ToList();
        Assert.Contains("strSendGiftMsg", found);
        Assert.Contains("strChongzhiChenggong", found);
        Assert.Contains("strCaifuIndex1", found);
        Assert.Contains("strCreateDeskTip", found);
        Assert.True(found.Count >= 10, string.Join(", ", found));
    }

    [Theory]
    [MemberData(nameof(HallFormatCalls))]
    public void Hall_formats_take_exactly_the_arguments_their_callers_pass(string field, int arguments)
    {
        var hall = XMlDesSer.XmlDeserialize<ConstChinese>(Assets.LoadText(GameConfig.GameHallString));
        var format = (string)typeof(ConstChinese).GetField(field)!.GetValue(hall)!;
        // Marks each argument as "<0>", "<1>" and so on, so it can be recognised in the result.
        var args = Enumerable.Range(0, arguments).Select(i => (object)("<" + i + ">")).ToArray();
        // Throws if the format asks for an index beyond the arguments passed. The checks below
        // catch the opposite, an argument the text does not use: "{0}" with two arguments lacks
        // "<1>".
        var shown = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args);
        Assert.DoesNotContain("{", shown);
        for (var i = 0; i < arguments; i++)
            Assert.Contains("<" + i + ">", shown);
    }

    /// <summary>
    /// These texts are not formatted before display, so a placeholder would appear on screen
    /// literally.
    /// </summary>
    [Theory]
    [InlineData("strCheckVer")]
    [InlineData("strmenkan")]
    [InlineData("strMissNet")]
    public void Texts_shown_as_they_stand_hold_no_placeholder(string field)
    {
        var hall = XMlDesSer.XmlDeserialize<ConstChinese>(Assets.LoadText(GameConfig.GameHallString));
        Assert.DoesNotContain("{", (string)typeof(ConstChinese).GetField(field)!.GetValue(hall)!);
    }

    [Fact]
    public void The_lists_other_code_indexes_are_long_enough()
    {
        // Keeps the built-in source already in place, while the new data directory has no local
        // copies that could win over it.
        using var scope = new ConfigScope(shipped: true);
        GameConfig.ConfigInit();

        Assert.Equal(8, ConstString.CoinName!.Length);
        Assert.Equal(6, ConstString.LevelName!.Length);
        // The index is a power of ten: 万 is 10,000 at index 4 and 亿 is 100,000,000 at index 8, so
        // at least 9 entries are needed.
        Assert.True(ConstString.coinScale!.Length >= 9);
        Assert.Equal("万", ConstString.coinScale[4]);
        Assert.Equal("亿", ConstString.coinScale[8]);
        Assert.Equal(4, ConstString.Constring!.RoomName.Length);
        // One row per sex, with at least one column for each of the four positions.
        Assert.Equal(2, GameConfig.PlayerSoundIndex!.GetLength(0));
        Assert.True(GameConfig.PlayerSoundIndex.GetLength(1) >= 4);
        Assert.True(ConstString.DuanYuList!.duanyu.Count > 0);
    }

    [Fact]
    public void The_catalogues_hold_what_the_table_and_the_hall_rely_on()
    {
        using var scope = new ConfigScope(shipped: true);

        // Each of these IDs must have an offer under coin type 1, and the lookup must return the
        // offer for that same ID.
        foreach (var id in new[] { 1, 3, 4, 5, 6 })
        {
            var offer = ShopConfig.GetShopItemByCointype(GameConfig.ShopList, 1, id);
            Assert.NotNull(offer);
            Assert.Equal(id, offer.Srcid);
        }
        var items = GameConfig.SrcItemList!.ItemList;
        // Order matters here: the first two items of type 2 in the file must be 5 and then 6.
        Assert.Equal([5, 6], items.Where(i => i.SrcType == 2).Take(2).Select(i => i.Srcid));
        Assert.Contains(items, i => i.SrcType == 3);
        var offers = GameConfig.ShopList!.List.SelectMany(p => p.ItemList).ToList();
        // BuyType is a set of bit flags, so it is tested with a mask. The catalogue must hold
        // offers both with and without the lobby message flag.
        Assert.Contains(offers, o => (o.BuyType & ShopItem.BuyTypeLobbyMessage) != 0);
        Assert.Contains(offers, o => (o.BuyType & ShopItem.BuyTypeLobbyMessage) == 0);
        Assert.All(offers, o => Assert.Equal(6, o.VipRebate.Length));
        Assert.True(GameConfig.VipConfig!.VipInfo[0].MinVal > 0);
        var tasks = GameConfig.TaskConfig!;
        // IDs 4, 5 and 11 are not required.
        foreach (var id in new[] { 1, 2, 3, 6, 7, 8, 9, 10, 12, 13, 14 })
            Assert.NotNull(tasks.GetTaskByID(id));
        AchieveConfig.Init();
        // Range takes a start and a count, so this expects IDs 3 to 10, in that order.
        Assert.Equal(Enumerable.Range(3, 8), AchieveConfig.achList.Select(a => a.ID));
    }

    [Fact]
    public void Addresses_point_at_loopback_without_a_query()
    {
        var urls = XMlDesSer.XmlDeserialize<HallURL>(Assets.LoadText(GameConfig.HallUrlFile));
        // Reflection gathers single and list fields alike, so an address field added later is
        // checked too. Entries without "://", such as the bare login IP, are left out.
        var addresses = typeof(HallURL).GetFields()
            .SelectMany(f => f.GetValue(urls) is string[] list ? list : [(string)f.GetValue(urls)!])
            .Where(a => a.Contains("://", StringComparison.Ordinal))
            .ToList();
        // Without this, an empty list would let the checks below pass with nothing tested.
        Assert.NotEmpty(addresses);
        var list = VersionList.TryParse(Assets.LoadText(GameConfig.GameconfigverFile))!;
        // The version list's addresses are added without the filter, so one lacking a scheme fails
        // the prefix check.
        addresses.Add(list.Check);
        addresses.AddRange(list.Mirrors);
        Assert.All(addresses, a =>
        {
            Assert.StartsWith("http://127.0.0.1:", a);
            Assert.DoesNotContain("?", a);
        });
        Assert.Equal(["127.0.0.1"], urls.LoginIP);
    }

    [Fact]
    public void The_rules_text_describes_the_harbin_wins()
    {
        var rules = XMlDesSer.XmlDeserialize<GameRuleXml>(Assets.LoadText(GameConfig.GameRuleFile)).RuleText;
        // The rules text must mention each of these winning forms by name.
        foreach (var word in new[] { "屁胡", "夹胡", "自摸", "摸宝", "宝中宝" })
            Assert.Contains(word, rules);
    }

    /// <summary>
    /// Yields the names of blank fields. An array is reported when it has no entries or when any
    /// entry is blank, and fields of other types are passed over.
    /// </summary>
    private static IEnumerable<string> EmptyFields(object record) =>
        record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.GetValue(record) switch
            {
                string s => s.Length == 0,
                string[] a => a.Length == 0 || a.Any(string.IsNullOrEmpty),
                _ => false,
            })
            .Select(f => f.Name);
}
