namespace Mahjong.Tests.Session;

/// <summary>
/// Hands a theory's values into a static scenario and its results back out. A scenario runs in a context of its own
/// where every static is fresh, but the process's data slots are shared by both sides. Cases of one test class run
/// one after another, so a key per test is enough.
/// </summary>
internal static class ScenarioData
{
    public static void Put(string key, params string[] values) => AppDomain.CurrentDomain.SetData("scenario:" + key, values);

    public static string[] Get(string key) => AppDomain.CurrentDomain.GetData("scenario:" + key) as string[] ?? [];
}
