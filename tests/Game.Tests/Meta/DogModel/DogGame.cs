using Engine;
using Game.Tests.Foundation.Save;

namespace Game.Tests.Meta.DogModel;

/// <summary>A headless game with the built-in data loaded, for building dog models.</summary>
public sealed class DogGame : IDisposable
{
    public DogGame()
    {
        Game = new TestGame();
        DataLibrary.Load();
        // A fresh save has no cosmetics yet, which the data library notes; the tests watch for the model's own lines.
        Game.Lines.Clear();
    }

    public TestGame Game { get; }
    public EngineHost Host => Game.Host;

    public static DogSkeleton SkeletonOf(SceneObject model) => model.GetComponent<DogSkeleton>()!;

    public static IEnumerable<DogSkeleton.Bone?> Bones(DogSkeleton s) =>
    [
        s.hatBone, s.headBone, s.earBoneR, s.earBoneL, s.bodyBone, s.tailBone,
        s.footBoneFR, s.footBoneFL, s.footBoneBR, s.footBoneBL,
    ];

    public void Dispose() => Game.Dispose();
}
