/*
 * Lists the node forms the parser assigns by a line's first word.
 */
namespace Engine;

internal enum BehaviourNodeKind
{
    Task,
    TreeRef,
    Sequence,
    Fallback,
    Parallel,
    Race,
    Random,
    Not,
    Mute,
    Repeat,
    Until,
    While,
    Wait,
}
