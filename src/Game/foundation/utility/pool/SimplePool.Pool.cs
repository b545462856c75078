using Engine;

public static partial class SimplePool
{
    /// <summary>The copies of one template: the waiting ones on a stack, numbered as they are made.</summary>
    public sealed class Pool
    {
        public int nextId;
        public readonly Stack<SceneObject> inactive;
        public readonly SceneObject template;

        public Pool(SceneObject template, int capacity)
        {
            this.template = template;
            inactive = new Stack<SceneObject>(Math.Max(0, capacity));
        }

        public SceneObject Spawn()
        {
            SceneObject obj;
            while (true)
            {
                if (inactive.Count == 0)
                {
                    obj = EngineObject.Instantiate(template);
                    obj.name = template.name + " (" + nextId + ")";
                    nextId++;
                    obj.GetOrAddComponent<PoolMember>().pool = this;
                    break;
                }
                obj = inactive.Pop();
                // A waiting copy can be destroyed by a scene change; take the next one.
                if (obj != null) break;
            }
            var member = obj.GetComponent<PoolMember>()!;
            member.waiting = false;
            member.spawns++;
            obj.SetActive(true);
            return obj;
        }
    }
}
