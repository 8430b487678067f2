/*
 * Loads a real Ogg file by resource path from a temporary resource folder and checks its format,
 * level and caching. Resources.Root is static, so the test points it at the folder and puts a
 * usable value back at the end.
 */
using System.Runtime.CompilerServices;
using Mahjong.Engine.Audio;
using Mahjong.Engine.Services;
using Mahjong.Tests.Engine.Scene3D;

namespace Mahjong.Tests.Engine.Audio;

[Collection(SceneCollection.Name)]
public class OggTests
{
    /// <summary>
    /// The compiler fills in the path of this source file, so tone.ogg is found beside the source
    /// and not in the build output.
    /// </summary>
    private static string Here([CallerFilePath] string path = "") => Path.GetDirectoryName(path)!;

    [Fact]
    public void A_built_in_ogg_sound_loads_by_resource_path_whole_and_at_its_level()
    {
        // tone.ogg: a 440 Hz sine at half scale, 0.1 s of mono at 22050 samples per second.
        var root = Directory.CreateTempSubdirectory("mj-sound").FullName;
        string? before;
        // Reading Root throws while none is set; a folder searched for from here is then restored
        // instead.
        try { before = Resources.Root; }
        catch (InvalidOperationException) { before = Resources.FindAssets(Here()); }
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Sound"));
            File.Copy(Path.Combine(Here(), "tone.ogg"), Path.Combine(root, "Sound", "tone-test.ogg"));
            Resources.Root = root;
            var clip = AudioClip.Load("Sound/tone-test")!;
            Assert.Equal((1, 22050, 2205), (clip.Channels, clip.SampleRate, clip.FrameCount));
            Assert.InRange(clip.Samples.Max(), 0.45f, 0.55f);
            // The second load returns the same object, so clips are cached by path.
            Assert.Same(clip, AudioClip.Load("Sound/tone-test"));
            Assert.Null(AudioClip.Load("Sound/none-such"));
        }
        finally
        {
            if (before is not null) Resources.Root = before;
            Directory.Delete(root, recursive: true);
        }
    }
}
