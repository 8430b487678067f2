using System.Reflection;
using System.Runtime.Loader;

namespace Mahjong.Tests.Support;

/// <summary>
/// Runs a scenario with fresh statics: the game's assemblies and this test assembly are loaded again into a
/// collectible context, and the scenario's lambda is found there by its metadata token.
/// </summary>
public static class Game
{
    public static void Run(Action<GameDriver> scenario, GameOptions? options = null)
    {
        var method = scenario.Method;
        var context = new ScenarioContext();
        try
        {
            var testAssembly = context.LoadFromAssemblyName(typeof(Game).Assembly.GetName());
            var module = testAssembly.ManifestModule;
            var target = module.ResolveMethod(method.MetadataToken)
                         ?? throw new InvalidOperationException("Scenario method not found.");
            var owner = target.DeclaringType!;
            // A static lambda still lives on the compiler's cached closure object.
            var instance = target.IsStatic ? null : owner.GetField("<>9", BindingFlags.Static | BindingFlags.Public)?.GetValue(null)
                                                    ?? Activator.CreateInstance(owner, nonPublic: true);
            var runner = testAssembly.GetType(typeof(ScenarioRunner).FullName!)!
                .GetMethod(nameof(ScenarioRunner.Execute), BindingFlags.Public | BindingFlags.Static)!;
            runner.Invoke(null, [target, instance, (options ?? new GameOptions()).ToArray()]);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
        finally
        {
            context.Unload();
        }
    }

    private sealed class ScenarioContext() : AssemblyLoadContext("scenario", isCollectible: true)
    {
        private static readonly string Folder = Path.GetDirectoryName(typeof(Game).Assembly.Location)!;

        protected override Assembly? Load(AssemblyName name)
        {
            if (name.Name is null || !name.Name.StartsWith("Mahjong.", StringComparison.Ordinal) &&
                name.Name != "harbin-mahjong") return null;
            var path = Path.Combine(Folder, name.Name + ".dll");
            return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }
}

/// <summary>Settings of one scenario, passed across the context boundary as plain text pairs.</summary>
public sealed class GameOptions
{
    public bool LocalServer { get; init; } = true;

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public int Seed { get; init; } = 1;

    /// <summary>Values of a theory's row for a static scenario, which cannot capture them.</summary>
    public long[] Args { get; init; } = [];

    internal string[] ToArray() =>
        [$"server={LocalServer}", $"width={Width}", $"height={Height}", $"seed={Seed}",
            "args=" + string.Join(',', Args.Select(a => a.ToString(System.Globalization.CultureInfo.InvariantCulture)))];

    internal static GameOptions Parse(string[] pairs)
    {
        var d = pairs.Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
        return new GameOptions
        {
            LocalServer = bool.Parse(d["server"]),
            Width = int.Parse(d["width"], System.Globalization.CultureInfo.InvariantCulture),
            Height = int.Parse(d["height"], System.Globalization.CultureInfo.InvariantCulture),
            Seed = int.Parse(d["seed"], System.Globalization.CultureInfo.InvariantCulture),
            Args = d["args"].Split(',', StringSplitOptions.RemoveEmptyEntries)
                .Select(a => long.Parse(a, System.Globalization.CultureInfo.InvariantCulture)).ToArray(),
        };
    }
}

/// <summary>Runs inside the scenario's context: sets the game up, calls the scenario, tears it down.</summary>
public static class ScenarioRunner
{
    public static void Execute(MethodInfo scenario, object? instance, string[] options)
    {
        using var driver = new GameDriver(GameOptions.Parse(options));
        scenario.Invoke(instance, [driver]);
        driver.ThrowIfCallbacksFailed();
        // Every picture the game asked for on the way must ship.
        if (Mahjong.Engine.UI.SpriteArt.Missing is { Count: > 0 } missing)
            throw new Xunit.Sdk.XunitException("no art for sprite names: " + string.Join(", ", missing));
    }
}
