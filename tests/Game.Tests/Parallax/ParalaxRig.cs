using System.Numerics;
using Playroom.Engine.Geometry;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Motion;
using Playroom.Game.Parallax;

namespace Playroom.Game.Tests.Parallax;

/// <summary>
/// One layer of blocks under a controller, in a main camera's view 10 units wide (5.625 high) over the
/// origin, with nothing else in the world. The controller starts at speed 0, so a test moves the layer itself with <see cref="Move"/>
/// unless it gives a speed.
/// </summary>
internal sealed class ParalaxRig : IDisposable
{
    public const float ViewWidth = 10f;

    public ParalaxRig(Action<ParalaxLayer>? setUp = null, float blockWidth = 4f, float blockHeight = 1f)
    {
        var camera = World.World.CreateObject("Main Camera").AddComponent<Camera>();
        camera.IsMain = true;
        camera.OrthographicSize = ViewWidth / (2f * 1280f / 720f);
        World.World.CreateObject("CameraController").AddComponent(new CameraController { _main = new CameraInfo { _camera = camera } });
        var holder = World.World.CreateObject("Paralax");
        var pool = World.World.CreateObject("Pool", holder).AddComponent<ObjectPool>();
        pool._templates = [new BlockTemplate(blockWidth, blockHeight)];
        Layer = World.World.CreateObject("Layer", holder).AddComponent<ParalaxLayer>();
        Layer._objectPool = pool;
        setUp?.Invoke(Layer);
        Controller = holder.AddComponent<ParalaxController>();
        Controller._isStartFromAwake = false;
        Controller._layers = [Layer];
        Pool = pool;
    }

    public GameTestWorld World { get; } = new();

    public ParalaxController Controller { get; }

    public ParalaxLayer Layer { get; }

    public ObjectPool Pool { get; }

    public static float ViewHeight => ViewWidth * 720f / 1280f;

    public void Start(float speed = 0f)
    {
        Controller.Init(speed);
        World.Step();
    }

    public void Move(float distance) => Controller.SetDistance(distance);

    /// <summary>The items' rectangles in generation order.</summary>
    public List<Rect> Rects() => [.. Layer.Items.Select(item => item._objectSize!.GetObjectRect())];

    public void Dispose() => World.Dispose();

    sealed class BlockTemplate(float width, float height) : Template
    {
        public override string Name => "Block";

        protected override void Build(SceneObject root)
        {
            var size = root.AddComponent<ObjectSize>();
            size.ManualInit(new Rect(-width / 2f, -height / 2f, width, height));
            root.AddComponent<ParalaxItem>()._objectSize = size;
        }
    }
}
