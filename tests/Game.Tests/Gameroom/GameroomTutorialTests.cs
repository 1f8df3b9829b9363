/*
 * Checks the hint finger that shows a child which toy the character has wished for. Wish waits for
 * the wish animation and sets the picture in the bubble, so the outcome does not hang on which
 * picture the room chose. Once the character idles again, the tutorial controller reads the toy
 * from that picture and the finger drags from the toy to the character. A touch on a toy or a new
 * wish hides the finger.
 */
using Playroom.Engine.Rendering;
using Playroom.Game.Framework;
using Playroom.Game.Games.Gameroom;
using Playroom.Game.Tests.Start;
using Playroom.Game.Widgets;

namespace Playroom.Game.Tests.Gameroom;

public sealed class GameroomTutorialTests : IDisposable
{
    readonly RoomScene<Gameroom_General> _scene = new(LEVEL_TYPE.Gameroom);

    public void Dispose() => _scene.Dispose();

    Gameroom_Character Character => _scene.Scene._character!;

    Gameroom_TutorialController Tutorial => Assert.IsType<Gameroom_TutorialController>(TutorialController.instance);

    Gameroom_Toy Toy(TOY_TYPE type) => _scene.Scene._toys.Single(t => t._toyType == type);

    /// <summary>
    /// Searches the sprites of all the bubble's icons. The leading slash makes the whole last part
    /// of the texture name match, and Single fails if the picture is missing or found twice.
    /// </summary>
    Sprite Picture(string name) => Character._mound!._icons.SelectMany(i => i._sprites).Single(s => s.Texture.Name.EndsWith("/" + name, StringComparison.Ordinal));

    /// <summary>Lets the wish begin, then makes its icon show the named picture, as the bubble would have drawn it.</summary>
    void Wish(string picture)
    {
        // The wish has to begin first, since the picture is set on the icon that is current at
        // that moment.
        _scene.Until(() => Character.CurrentAnimation, Gameroom_Character.Desire);
        Character._mound!.CurIco!._spriteRenderer!.Sprite = Picture(picture);
    }

    [Theory]
    [InlineData("ico_rattle", TOY_TYPE.rattle)]
    [InlineData("ico_drum", TOY_TYPE.drum)]
    [InlineData("ico_ball", TOY_TYPE.ball)]
    public void When_the_wish_ends_the_hint_drags_the_wished_toy_from_its_own_point_to_the_character(string picture, TOY_TYPE wished)
    {
        Wish(picture);
        Assert.False(_scene.Finger.IsShow);

        _scene.Until(() => Character.CurrentAnimation, Gameroom_Character.Idle, 5f);

        Assert.Equal(wished, Tutorial.WishedToy());
        Assert.True(_scene.Finger.IsShow);
        var drag = Assert.IsType<TutorialFinger_MoveDrag>(_scene.Finger.Mover);
        // The order matters: the path starts at the toy's own point and ends at the character.
        Assert.Equal([Toy(wished)._tutorialPoint!, Character.SceneObject.FindChild("HintEnd")!], drag.Path);
    }

    [Fact]
    public void A_touch_on_a_toy_hides_the_hint_and_the_next_wish_hides_it_too()
    {
        Wish("ico_drum");
        _scene.Until(() => Character.CurrentAnimation, Gameroom_Character.Idle, 5f);
        Assert.True(_scene.Finger.IsShow);

        // The ball is touched although the drum was wished for, so the hint goes away for a toy
        // other than the wished one too.
        var ball = RoomScene<Gameroom_General>.At(Toy(TOY_TYPE.ball));
        _scene.World.Down(ball.X, ball.Y);
        Assert.False(_scene.Finger.IsShow);
        _scene.World.Up(ball.X, ball.Y);

        // Brings the finger back by hand; otherwise it would already be hidden and the check after
        // the next wish would prove nothing.
        TutorialController.instance!.Show();
        Assert.True(_scene.Finger.IsShow);
        _scene.Until(() => Character.CurrentAnimation, Gameroom_Character.Desire);
        Assert.False(_scene.Finger.IsShow);
    }
}
