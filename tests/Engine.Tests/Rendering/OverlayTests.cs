/*
 * Checks the overlay's immediate-mode text labels: a component asks for a label during its update,
 * the frame's build publishes the requests, and the test reads them back from Overlay.Labels after
 * stepping the host. FrameRateLabel stands for a typical caller and asks again on every update
 * while Show is set. The tests cover publishing and expiry, copying of span text, order, and
 * allocation.
 */
using Playroom.Engine.Geometry;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Playroom.Engine.Tests.Rendering;

public sealed class OverlayTests
{
    sealed class FrameRateLabel : Component
    {
        public bool Show { get; set; } = true;

        protected internal override void OnUpdate()
        {
            if (!Show) return;
            var height = World.Platform.ScreenHeight;
            // The digits live on the stack and are gone when OnUpdate returns, so the overlay has
            // to copy them during the call.
            Span<char> text = stackalloc char[16];
            (1f / Time.UnscaledDeltaTime).TryFormat(text, out var written, "0.");
            // Integer arithmetic: at a height of 720 the rect is 2 * 720 / 100 = 14 high and the
            // font size is 2 * 720 / 40 = 36.
            World.Render.Overlay.Label(new Rect(0f, 0f, World.Platform.ScreenWidth, 2 * height / 100), text[..written], 2 * height / 40, new Color(0f, 0f, 0.5f), TextAlignment.UpperLeft);
        }
    }

    [Fact]
    public void Labels_asked_for_in_a_frame_are_published_by_its_build_and_gone_when_not_asked_again()
    {
        var scene = new RenderScene(1280, 720);
        var fps = scene.Host.World.CreateObject("fps").AddComponent<FrameRateLabel>();

        scene.Host.Step(2);

        var label = Assert.Single(scene.Render.Overlay.Labels.ToArray());
        Assert.Equal(new Rect(0f, 0f, 1280f, 14f), label.Rect);
        Assert.Equal(36f, label.FontSize);
        Assert.Equal("60", label.Text.ToString());
        Assert.Equal(0, scene.Render.Overlay.PendingCount);

        fps.Show = false;
        scene.Host.Step();

        Assert.Empty(scene.Render.Overlay.Labels.ToArray());
    }

    [Fact]
    public void A_span_label_is_copied_and_a_string_label_kept_in_order()
    {
        var scene = new RenderScene();
        var overlay = scene.Render.Overlay;
        var source = "abc".ToCharArray();

        overlay.Label(new Rect(0f, 0f, 10f, 10f), source, 12f, Color.White, TextAlignment.UpperLeft);
        overlay.Label(new Rect(0f, 10f, 10f, 10f), "constant", 12f, Color.White, TextAlignment.MiddleCenter);
        // Changed after the request but before the step publishes it, so "abc" survives only if
        // Label copied the characters at the call.
        source[0] = 'x';
        scene.Host.Step();

        var labels = overlay.Labels;
        Assert.Equal("abc", labels[0].Text.ToString());
        Assert.Equal("constant", labels[1].Text.ToString());
        Assert.Equal(TextAlignment.MiddleCenter, labels[1].Alignment);
    }

    [Fact]
    public void A_label_each_frame_allocates_nothing()
    {
        var scene = new RenderScene();
        scene.Host.World.CreateObject("fps").AddComponent<FrameRateLabel>();
        // Warm-up frames, so that one-time allocations fall outside the measured window.
        scene.Host.Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        scene.Host.Step(50);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
