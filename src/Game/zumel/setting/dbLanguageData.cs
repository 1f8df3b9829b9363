using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Framework.Scene;

namespace Zumel.Setting;

/// <summary>One language of the list: its id, the name its button shows, and its flag.</summary>
public sealed class dbLanguageData(World world, int languageID, string name)
{
    readonly World m_world = world;
    readonly int m_languageID = languageID;
    readonly string m_name = name;

    public int _languageID => m_languageID;

    public string _name => m_name;

    /// <summary>The flag picture of the id, loaded afresh on every read (the store caches the texture); none when there is no picture.</summary>
    public Sprite? _flagIcon => LanguageTable.FlagPath(m_languageID) is { } path ? ScenePictures.Load(m_world, path) : null;
}
