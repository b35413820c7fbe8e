using Poplark.Tools;

namespace Poplark.Tests.Engine;

/// <summary>An empty app whose frames last a hundredth of a second, so that round times fall on a frame.</summary>
internal static class MotionStage
{
    public static Driver Open(int width = 720, int height = 1280) =>
        new(new DriverOptions { Bare = true, FrameSeconds = 0.01f, ScreenWidth = width, ScreenHeight = height });

    public static Node Add(this Driver stage, Node? node = null) => stage.App.Scenes.Active.Root.AddChild(node ?? new Node());
}
