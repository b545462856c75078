namespace Engine;

/// <summary>
/// Marks a method of a component as a behaviour task: a leaf that a behaviour script can name. The task's
/// name is the method's name. It returns bool (it finishes in the tick it is called: true is success,
/// false is failure) or nothing (it reports through <see cref="BehaviourTask.Current"/> and stays running
/// until it does). Its parameters are int, float, string or an enum, given as literals in the script.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = true, AllowMultiple = false)]
public sealed class TaskAttribute : Attribute;
