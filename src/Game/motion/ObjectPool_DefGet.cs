/*
 * Turns the configured rule into an index into the pool's template list, which the pool then uses
 * to find or make an item.
 */
using Playroom.Engine.Scene;

namespace Playroom.Game.Motion;

/// <summary>The default choice of template for a pool; −1 lets the pool draw one at random.</summary>
public class ObjectPool_DefGet : Component
{
    public enum DEF_TYPE
    {
        random = 0,
        id_single = 1,
        id_range = 2,
        template_single = 3,
        templates_list = 4,
        custome = 5,
    }

    public DEF_TYPE _defType;
    public int _idSingle = -1;

    /// <summary>Lower bound included, upper bound excluded.</summary>
    public (int x, int y) _idRarnge;

    public Template? _templateSingle;
    public List<Template> _templatesList = [];

    ObjectPool? _objectPool;

    public ObjectPool? LastPool => _objectPool;

    public virtual int GetCustome() => -1;

    public int GetTemplateId(ObjectPool objectPool)
    {
        // Stored before the choice, so that an override of GetCustome can read the asking pool
        // from LastPool.
        _objectPool = objectPool;
        // A range of (2, 5) gives 2, 3 or 4, and an empty one such as (3, 3) gives 3. A template
        // that the pool does not list comes out of IndexOf as -1 and so ends in a random draw.
        return _defType switch
        {
            DEF_TYPE.id_single => _idSingle,
            DEF_TYPE.id_range => _idRarnge.y > _idRarnge.x ? Random.Next(_idRarnge.x, _idRarnge.y) : _idRarnge.x,
            DEF_TYPE.template_single => _templateSingle is null ? -1 : objectPool._templates.IndexOf(_templateSingle),
            DEF_TYPE.templates_list => _templatesList.Count == 0 ? -1 : objectPool._templates.IndexOf(_templatesList[Random.Next(_templatesList.Count)]),
            DEF_TYPE.custome => GetCustome(),
            _ => -1,
        };
    }
}
