using System.Numerics;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Tests.Menu;

namespace Playroom.Game.Tests.Sound;

/// <summary>One kind of thing a child can touch: where to tap it, and what has to happen first for it to be there.</summary>
/// <param name="Kind">Names the kind in a failure.</param>
/// <param name="At">The world point to tap, read from the running scene.</param>
/// <param name="Prepare">Play that brings the thing out (a food served to the table); none when the scene starts with it.</param>
/// <param name="Held">Answers while the finger stays on it (the napkin pulled from its box is rubbed, not tapped): held for the tenth of a second.</param>
internal sealed record Touchable(string Kind, Func<GameMainClass, Vector2> At, Action<SceneRun>? Prepare = null, bool Held = false);

/// <summary>
/// What one scene sounds like: the touchables beyond its button bar (every bar button is tapped
/// too), the music that plays once it has started, and the level it is entered from when its music
/// depends on where the child came from.
/// </summary>
/// <param name="Music">The track that plays; <see cref="MUSIC_TYPE.NONE"/>: no music at all.</param>
internal sealed record SceneSoundRow(LEVEL_TYPE Level, MUSIC_TYPE Music, Touchable[] Touchables, LEVEL_TYPE? EnteredFrom = null);
