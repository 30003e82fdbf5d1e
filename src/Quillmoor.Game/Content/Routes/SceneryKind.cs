/*
 * Scenery kinds that SceneryPlanner picks and ScenerySet turns into mesh.
 */
namespace Quillmoor.Game.Content.Routes;

public enum SceneryKind
{
    House,
    Block,
    Tree,
    Pine,
    Bush,
}
