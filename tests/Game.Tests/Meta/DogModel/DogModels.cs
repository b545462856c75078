using Engine;

namespace Game.Tests.Meta.DogModel;

/// <summary>Dog models built from the built-in data library.</summary>
internal static class DogModels
{
    /// <summary>A game with the built-in data loaded; its log starts after the data library's notes, so a test sees the model's own lines.</summary>
    public static HeadlessGame NewGame()
    {
        var game = new HeadlessGame();
        DataLibrary.Load();
        // A fresh save has no cosmetics yet, which the data library notes.
        game.Lines.Clear();
        return game;
    }

    public static DogSkeleton SkeletonOf(SceneObject model) => model.GetComponent<DogSkeleton>()!;

    public static IEnumerable<DogSkeleton.Bone?> Bones(DogSkeleton s) =>
    [
        s.hatBone, s.headBone, s.earBoneR, s.earBoneL, s.bodyBone, s.tailBone,
        s.footBoneFR, s.footBoneFL, s.footBoneBR, s.footBoneBL,
    ];
}
