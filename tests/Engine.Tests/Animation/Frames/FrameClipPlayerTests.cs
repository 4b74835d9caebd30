/*
 * Checks that a frame clip decodes from its JSON file and that its player puts the right frame
 * into a RawImage. ClipJson writes each frame's index into its red channel and Shown reads it back
 * from the image, so a test can tell which frame is on display. Build decodes such a clip through
 * AssetDecoders, and the host then moves time on by 0.1 s a step. The remaining tests feed in
 * broken files or take the clip away.
 */
using Engine.Animation.Frames;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.Animation.Frames;

public class FrameClipPlayerTests
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.1f);

    // Frames of 2 x 1 pixels, frame k red = 10 k: each frame tells which it is.
    private static string ClipJson(int count, float rate, int widthOfLast = 2)
    {
        var frames = Enumerable.Range(0, count).Select(k =>
        {
            // The last frame can get a width of its own, which is how a clip with unequal frames
            // is made.
            var texture = new Texture2D(k == count - 1 ? widthOfLast : 2, 1);
            // The index is stored as 10 k of 255, so it fits the channel up to frame 25 (250).
            texture.SetPixel(0, 0, new Color(k * 10 / 255f, 0f, 0f));
            return $"\"{Convert.ToBase64String(PngEncoder.Encode(texture))}\"";
        });
        // The invariant culture keeps a rate such as 2.5 from being written with a decimal comma,
        // which would break the JSON.
        return $$"""{"frameRate": {{rate.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "frames": [{{string.Join(",", frames)}}]}""";
    }

    private static (FrameClipPlayer Player, RawImage Image) Build(bool loop)
    {
        var o = GameObject.Create<RectTransform>("Preview");
        var image = o.AddComponent<RawImage>();
        var player = o.AddComponent<FrameClipPlayer>();
        player.Loop = loop;
        // Asking for plain object leaves the choice of type to the .frames extension. Four frames
        // at 5 a second last 0.8 s.
        player.Clip = (FrameClip)AssetDecoders.Decode(System.Text.Encoding.UTF8.GetBytes(ClipJson(4, 5f)), "Video/Try.frames", typeof(object));
        return (player, image);
    }

    /// <summary>
    /// Undoes the scaling of ClipJson: a red of 30/255 gives 30 / 10 = 3. Rounding absorbs float
    /// error, and the image must already have a texture.
    /// </summary>
    private static int Shown(RawImage image) => (int)MathF.Round(image.Texture!.GetPixel(0, 0).R * 255f / 10f);

    [Theory]
    [InlineData(true, 3, 1)]    // 0.3 s at 5 frames a second: frame 1
    [InlineData(true, 9, 0)]    // 0.9 s of a 0.8 s clip: round again
    [InlineData(false, 9, 3)]   // held on the last frame
    public void Plays_the_frames_at_their_rate_into_the_image(bool loop, int frames, int expected)
    {
        var (player, image) = Build(loop);

        player.Play();
        // The first frame is up as soon as Play returns, before any step.
        Assert.Equal(0, Shown(image));
        _host.Step(frames);

        Assert.Equal(expected, Shown(image));
        // After 0.9 s the looping player still runs, while the other has ended by itself and keeps
        // its last frame.
        Assert.Equal(loop, player.IsPlaying);
    }

    [Fact]
    public void Stop_rewinds_to_the_first_frame_and_holds_it_even_when_the_game_is_paused()
    {
        var (player, image) = Build(loop: true);
        Time.Scale = 0f;
        player.Play();
        _host.Step(3);
        Assert.Equal(1, Shown(image));   // real time runs while the game stands

        player.Stop();
        // Another 0.3 s is longer than one 0.2 s frame, so a player still running would have left
        // frame 0.
        _host.Step(3);

        Assert.Equal((0, false), (Shown(image), player.IsPlaying));
    }

    [Theory]
    [InlineData("""{"frames": []}""")]
    [InlineData("""{"frameRate": 5, "frames": []}""")]
    [InlineData("""{"frameRate": 0, "frames": ["AA=="]}""")]
    [InlineData("not json")]
    public void A_broken_clip_file_fails_naming_its_path(string json)
    {
        // ThrowsAny accepts whatever exception type a case raises; what counts is that the message
        // names the file.
        var error = Assert.ThrowsAny<Exception>(() => AssetDecoders.Decode(System.Text.Encoding.UTF8.GetBytes(json), "Video/Bad.frames", typeof(FrameClip)));
        Assert.Contains("Video/Bad.frames", error.Message);
    }

    [Fact]
    public void Frames_of_another_size_are_refused()
    {
        // Frames 0 and 1 are 2 pixels wide and the last is 3.
        var json = ClipJson(3, 5f, widthOfLast: 3);
        var error = Assert.Throws<InvalidDataException>(() => AssetDecoders.Decode(System.Text.Encoding.UTF8.GetBytes(json), "Video/Odd.frames", typeof(FrameClip)));
        Assert.Contains("Video/Odd.frames", error.Message);
    }

    [Fact]
    public void Without_a_clip_play_shows_nothing()
    {
        var (player, image) = Build(loop: true);
        // With no clip, Play must neither throw nor count as playing, and the image stays empty.
        player.Clip = null;

        player.Play();
        _host.Step(2);

        Assert.Null(image.Texture);
        Assert.False(player.IsPlaying);
    }
}
