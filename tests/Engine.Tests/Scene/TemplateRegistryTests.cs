/*
 * Checks that World.Templates builds an object tree from a registered path, and that an unknown
 * path yields null and one error line. LogoTemplate.Build runs for each Instantiate call and gives
 * the root a PlaceProbe and a child. The probe stores the position it sees in OnCreated, which
 * lets the test tell when the root was placed.
 */
using System.Numerics;
using Playroom.Engine.Hosting;
using Playroom.Engine.Scene;

namespace Playroom.Engine.Tests.Scene;

public sealed class TemplateRegistryTests
{
    readonly HeadlessHost _host = new();

    /// <summary>A root with one child; the root's component notes where the root stood when it was made.</summary>
    sealed class LogoTemplate : Template
    {
        public override string Name => "anime";

        protected override void Build(SceneObject root)
        {
            root.AddComponent(new PlaceProbe());
            // Passing root as the parent ties the child to the tree; two instances of root and
            // child make the 4 objects counted below.
            root.World.CreateObject("letters", root);
        }
    }

    sealed class PlaceProbe : Component
    {
        public Vector3 PositionWhenCreated { get; private set; }

        /// <summary>
        /// Reads the position during creation. Were the root placed after Build had run, this would
        /// not hold the position asked for.
        /// </summary>
        protected internal override void OnCreated() => PositionWhenCreated = Transform.Position;
    }

    [Fact]
    public void A_registered_path_makes_a_fresh_tree_at_the_position_its_components_see_from_the_start()
    {
        _host.World.Templates.Register("preloader/anime", new LogoTemplate());

        var first = _host.World.Templates.Instantiate("preloader/anime", new Vector3(0f, 0f, -1f))!;
        var second = _host.World.Templates.Instantiate("preloader/anime", new Vector3(2f, 1f, 0f))!;

        Assert.NotSame(first, second);
        // The name comes from the template's Name, not from the path it was registered under.
        Assert.Equal("anime", first.Name);
        Assert.NotNull(first.FindChild("letters"));
        Assert.Equal(new Vector3(0f, 0f, -1f), first.GetComponent<PlaceProbe>()!.PositionWhenCreated);
        Assert.Equal(new Vector3(2f, 1f, 0f), second.Transform.Position);
        Assert.Equal(0f, first.Transform.Rotation);
        Assert.Equal(4, _host.World.ObjectCount);
    }

    /// <summary>
    /// The paths are one letter short, different in case, and empty. The lookup is exact, so none
    /// of them may match "preloader/anime".
    /// </summary>
    [Theory]
    [InlineData("preloader/anim")]
    [InlineData("Preloader/anime")]
    [InlineData("")]
    public void An_unknown_path_makes_nothing_and_says_so_in_one_line(string path)
    {
        _host.World.Templates.Register("preloader/anime", new LogoTemplate());

        Assert.Null(_host.World.Templates.Instantiate(path, Vector3.Zero));

        Assert.Equal(0, _host.World.ObjectCount);
        Assert.Equal(1, _host.Log.ErrorCount);
        Assert.True(_host.Log.Contains($"No template at '{path}'; nothing is made"));
    }
}
