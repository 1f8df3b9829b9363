/*
 * Builds the bedroom's scene tree in code and wires its components to one another by reference.
 * Build runs the Add helpers; each makes its sprites and components, fills in their fields and
 * hands back the component the next helpers need. Parenting carries position: clouds and night
 * hang on the day picture, the character, coverlet and dreams on the bed, the lamp and music box
 * on the table. Draw order comes from the layout's order constants, not from the sequence of
 * calls. The hint finds its swipe points by child name, so those names tie this code to
 * AddTutorial.
 */
using System.Numerics;
using Playroom.Engine.Physics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Engine.Skeleton;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Games.Demo;
using Playroom.Game.Games.Start;
using Playroom.Game.Input;
using Playroom.Game.Motion;
using Playroom.Game.Widgets;
using static Playroom.Game.Games.Bedroom.BedroomLayout;

namespace Playroom.Game.Games.Bedroom;

/// <summary>
/// The bedroom scene: the room by day with the night lying over it, the bed with the character in
/// it and the coverlet folded down, the bedside table with the night light and the music box, the
/// dreams' bubble, the hint (swipe the coverlet up, then tap the light or the box) and the back
/// button, which leads to the start scene.
/// </summary>
public sealed partial class BedroomTemplate : GameMainTemplate
{
    public override string Name => "Bedroom";

    public override LEVEL_TYPE LevelCur => LEVEL_TYPE.Bedroom;

    /// <summary>
    /// Both skeletons the scene draws with: the character's and the dreams'. AddDreams loads the
    /// second by the same constant, and without its data the bubble stays but holds no dreams.
    /// </summary>
    public override IReadOnlyList<string> Rigs { get; } = [RoomCharacter.Rig, DreamRig];

    /// <summary>
    /// The bed comes before the character, which is parented to it, and both bed and table come
    /// before the layout and the hint, which read fields those helpers have filled.
    /// </summary>
    protected override void Build(SceneObject root)
    {
        var bg = AddBackground(root);
        var bed = AddBed(root);
        var character = AddCharacter(bed);
        var table = AddTable(root);
        var layout = root.AddComponent<GameScreenLayout>();
        layout._objectPositions = [bed._objectPosition!, table._objectPosition!];
        var buttons = DemoButton.AddBackBar(root, layout);
        // AddTutorial looks up HintPoint and HintEnd under the bed and takes the table's two hint
        // points as non-null, so everything on the bed and table must already exist.
        AddTutorial(root, bed, table);
        // The fields are set in the initializer, so the component already holds its references
        // when it is attached.
        root.AddComponent(new Bedroom_General
        {
            _levelCur = LEVEL_TYPE.Bedroom,
            _levelPrev = LEVEL_TYPE.Start,
            _bg = bg,
            _character = character,
            _table = table,
            _bed = bed,
            _gameButtonsClass = buttons,
            _screenLayout = layout,
        });
    }

    /// <summary>
    /// The soft day covers the view, its clouds and pieces on it where the room's plan puts them; the
    /// night picture lies over them all. All grow with the day.
    /// </summary>
    static Bedroom_Bg AddBackground(SceneObject root)
    {
        var world = root.World;
        var day = SceneBackground.AddSoft(root, "bedroom/background_day", BackgroundOrder);
        // The cloud's strength is the pattern's alpha times 0.8: 0.75 gives 0.6 near the edges,
        // 0.35 gives 0.28 in the calm middle.
        foreach (var spot in BedroomRoomPlan.Pattern())
            ScenePictures.AddSprite(world, day.SceneObject, "Cloud", "bedroom/day_cloud", OnRoom(spot.X, spot.Y), DayCloudOrder).Color = Color.White.WithAlpha(spot.CloudAlpha);
        // One order per piece, counting up from -108. The plan yields seven (window, shelf, three
        // seams, skirting, rug), so the last gets -102; more than nine would reach the night's -99
        // and no longer lie under it.
        var order = DayPieceOrder;
        foreach (var (piece, x, y) in BedroomRoomPlan.DayPieces())
            ScenePictures.AddSprite(world, day.SceneObject, piece.Name, $"bedroom/day_{piece.Name}", OnRoom(x, y), order++);
        var night = ScenePictures.AddSprite(world, day.SceneObject, "Night", "bedroom/background_night", Vector3.Zero, NightOrder);
        var bg = day.SceneObject.AddComponent<Bedroom_Bg>();
        bg._daySR = day;
        bg._nightSR = night;
        return bg;
    }

    /// <summary>A point of the room's painted canvas (pixels about its middle, y down) on the day picture.</summary>
    static Vector3 OnRoom(float x, float y) => new(x / ScenePictures.PixelsPerUnit, -y / ScenePictures.PixelsPerUnit, 0f);

    static Bedroom_Bed AddBed(SceneObject root)
    {
        var world = root.World;
        // With the pivot at the top middle, the bed's origin is the top of the headboard, so the
        // offsets of its children run downwards as negative y.
        var frame = ScenePictures.AddSprite(world, root, "Bed", "bedroom/bed", BedroomLayout.Bed, BedOrder, pivot: TopMiddle);
        var obj = frame.SceneObject;
        var bed = obj.AddComponent<Bedroom_Bed>();
        bed._objectPosition = ScreenEdges.Side(frame, ObjectPosition.MARGIN_TYPE.Left, SideMargin);
        ScenePictures.AddSprite(world, obj, "Footboard", "bedroom/bed_footboard", Footboard, FootboardOrder);

        var quilt = ScenePictures.AddSprite(world, obj, "Coverlet", "bedroom/coverlet", BedroomLayout.Coverlet, CoverletOrder, pivot: TopMiddle);
        // The grip is a child of the coverlet and so travels with it. Centred 0.11 below the top
        // edge and 0.22 high, it spans from that edge to 0.22 below.
        var grip = world.CreateObject("Grip", quilt.SceneObject).AddComponent<BoxCollider>();
        grip.Offset = CoverletGripOffset;
        grip.Size = CoverletGripSize;
        var touch = quilt.SceneObject.AddComponent<TouchObject>();
        // Touches are tested against the listed collider instead of the picture, so the part
        // folded behind the footboard does not take the finger.
        touch._touchRegType = TouchObject.TOUCH_REGESTRATION_TYPE.list_collider2D;
        touch._colliders2D = [grip];
        touch._isCanSwipe = true;
        touch._swipe = quilt.SceneObject.AddComponent<TouchObject_Swipe>();
        touch._objectEventReceiver = quilt.SceneObject;
        var coverlet = quilt.SceneObject.AddComponent<Bedroom_Bed_Coverlet>();
        coverlet._touchObject = touch;
        // The hint starts at the grip's middle and moves with the coverlet, while HintEnd hangs on
        // the bed and stays put. AddTutorial finds both by these exact names; under another name
        // the swipe would get no point.
        world.CreateObject("HintPoint", quilt.SceneObject).Transform.LocalPosition = new Vector3(CoverletGripOffset, 0f);
        world.CreateObject("HintEnd", obj).Transform.LocalPosition = HintEnd;
        bed._coverlet = coverlet;
        return bed;
    }

    static Bedroom_Character AddCharacter(Bedroom_Bed bed)
    {
        var body = bed.World.CreateObject("Character", bed.SceneObject);
        var character = body.AddComponent<Bedroom_Character>();
        var anim = body.AddComponent<Bedroom_Character_Anim>();
        anim._skeletonAnimation = RoomCharacter.AddBaby(body, BedroomLayout.Character, CharacterScale, CharacterOrder);
        character._anim = anim;
        // The dreams hang on the bed, not on the character's body, so their offsets are counted
        // from the headboard's top.
        character._dreams = AddDreams(bed.SceneObject);
        return character;
    }

    static Bedroom_Table AddTable(SceneObject root)
    {
        var world = root.World;
        var top = ScenePictures.AddSprite(world, root, "Table", "bedroom/table", BedroomLayout.Table, TableOrder);
        var table = top.SceneObject.AddComponent<Bedroom_Table>();
        table._objectPosition = ScreenEdges.Side(top, ObjectPosition.MARGIN_TYPE.Right, SideMargin);
        table._nightlight = AddNightlight(top.SceneObject);
        table._musicbox = AddMusicbox(top.SceneObject);
        return table;
    }

    static Bedroom_Nightlight AddNightlight(SceneObject table)
    {
        var world = table.World;
        var lamp = ScenePictures.AddSprite(world, table, "Nightlight", "bedroom/nightlight_on", BedroomLayout.Nightlight, TableThingOrder);
        var light = lamp.SceneObject.AddComponent<Bedroom_Nightlight>();
        light._spriteRenderer = lamp;
        // The lamp is created with its lit picture, which is read back here as the "on" sprite;
        // changing the picture it starts with changes this one too.
        light._spriteOn = lamp.Sprite;
        light._spriteOff = ScenePictures.Load(world, "bedroom/nightlight_off");
        light._touchObject = Touchable(lamp);
        light._tutorialPoint = world.CreateObject("HintPoint", lamp.SceneObject);
        return light;
    }

    static Bedroom_Musicbox AddMusicbox(SceneObject table)
    {
        var world = table.World;
        var box = ScenePictures.AddSprite(world, table, "Musicbox", "bedroom/musicbox", BedroomLayout.Musicbox, TableThingOrder);
        var musicbox = box.SceneObject.AddComponent<Bedroom_Musicbox>();
        // The pivot sits at the hinge, so turning the lid swings it about that point. One order
        // above the box puts it at 45, still under the notes at 48.
        var lid = ScenePictures.AddSprite(world, box.SceneObject, "Lid", "bedroom/musicbox_lid", MusicboxLid, TableThingOrder + 1, pivot: LidHinge);
        var cover = lid.SceneObject.AddComponent<Bedroom_Musicbox_Cover>();
        musicbox._cover = cover;
        musicbox._touchObject = Touchable(box);
        musicbox._particleSystem = AddNotes(box.SceneObject);
        musicbox._tutorialPoint = world.CreateObject("HintPoint", box.SceneObject);
        return musicbox;
    }

    /// <summary>Notes that float up out of the open box, sway and fade.</summary>
    static ParticleEmitter AddNotes(SceneObject box)
    {
        var holder = box.World.CreateObject("Notes", box);
        holder.Transform.LocalPosition = NotesFrom;
        var notes = holder.AddComponent<ParticleEmitter>();
        notes.Sprite = ScenePictures.Load(box.World, "bedroom/note");
        notes.SortingOrder = NotesOrder;
        notes.Rate = 1.6f;
        notes.Lifetime = new FloatRange(2.2f, 3f);
        notes.StartSpeed = new FloatRange(0.18f, 0.28f);
        notes.Direction = 80f;
        notes.Spread = 35f;
        notes.StartSize = 0.11f;
        notes.EndSize = 0.07f;
        notes.EndColor = Color.White.WithAlpha(0f);
        // Starts silent: no notes rise until Emitting is switched on through the music box's
        // reference to this emitter.
        notes.Emitting = false;
        return notes;
    }

    /// <summary>
    /// The whole picture takes the touch, and events go to the picture's own object, so the
    /// component that answers them must sit on that same object, as the night light and music box
    /// do.
    /// </summary>
    static TouchObject Touchable(SpriteRenderer picture)
    {
        var touch = picture.SceneObject.AddComponent<TouchObject>();
        touch._touchRegType = TouchObject.TOUCH_REGESTRATION_TYPE.spriteRenderer;
        touch._spriteRenderer = picture;
        touch._objectEventReceiver = picture.SceneObject;
        return touch;
    }
}
