using System.Numerics;
using Engine;
using Screen;
using static Screen.ScreenKit;

namespace Pawmead;

/// <summary>
/// "Portraits" (--scene Portraits): every dog of the data library in a wall of photo-booth portraits, park by park,
/// the park's costumes and hats shared out among its dogs so that every costume and every hat is worn once. It is
/// there to look at the models and the booth the menus picture them with.
/// </summary>
internal sealed class PortraitWall : Component
{
    public const string SceneName = "Portraits";
    private const int Columns = 16;
    private static readonly Vector2 CellSize = new(76f, 138f);
    private const float Gap = 3f;

    [NonSerialized] private readonly List<RawImage> _frames = new();

    [SceneBuilder(SceneName)]
    private static void Build(Scene scene)
    {
        PreviewWords.Load();
        RenderSettings.ambientLight = new Color(0.55f, 0.57f, 0.62f);
        var sun = new SceneObject("Sun");
        sun.transform.rotation = QuaternionX.Euler(50f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.95f, 0.86f);
        light.intensity = 0.85f;
        var camera = new SceneObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.backgroundColor = Palette.Sky;
        camera.cullingMask = ~BoothLayers.Mask;
        Resources.Instantiate(PhotoBooth.TemplatePath);

        var canvasObject = SceneObject.CreateUI("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.matchWidthOrHeight = 1f;
        var wall = canvasObject.AddComponent<PortraitWall>();
        int rows = (DataLibrary.dogs.Count + Columns - 1) / Columns;
        var size = new Vector2(Columns * (CellSize.X + Gap), rows * (CellSize.Y + Gap));
        var grid = Centered("Wall", canvas.rectTransform, Vector2.Zero, size);
        for (int i = 0; i < DataLibrary.dogs.Count; i++)
        {
            int col = i % Columns, row = i / Columns;
            var at = new Vector2(-size.X / 2f + (col + 0.5f) * (CellSize.X + Gap), size.Y / 2f - (row + 0.5f) * (CellSize.Y + Gap));
            var card = Centered("Card " + i, grid, at, CellSize);
            // Parks alternate light and dark cards, so where one park's dogs end and the next begin shows.
            Fill(card, (i / 4) % 2 == 0 ? Palette.Paper : Color.Lerp(Palette.Paper, Palette.Sky, 0.35f), ImageShape.RoundedRectangle, 10f);
            var frame = Stretched("Portrait", card).sceneObject.AddComponent<RawImage>();
            frame.raycastTarget = false;
            wall._frames.Add(frame);
        }
    }

    protected override void Start()
    {
        var booth = PhotoBooth.Instance;
        if (booth == null) return;
        var parks = new Dictionary<WorldType, int>();
        for (int i = 0; i < DataLibrary.dogs.Count && i < _frames.Count; i++)
        {
            var dog = DataLibrary.dogs[i];
            parks.TryGetValue(dog.world, out int k);
            parks[dog.world] = k + 1;
            var costumes = DataLibrary.costumes.FindAll(c => c.world == dog.world);
            var hats = DataLibrary.hats.FindAll(h => h.world == dog.world);
            // The first dogs of a park wear its costumes in turn, the later ones its hats, the middle ones both.
            string costume = k < costumes.Count ? costumes[k].ID : "";
            string hat = k >= 1 && k - 1 < hats.Count ? hats[k - 1].ID : "";
            var texture = booth.GetTexture();
            booth.Render(DogBuilder.BuildDog(dog.ID, costume, hat), texture, RenderLocation.Front, destroy: true);
            _frames[i].texture = texture;
        }
    }
}
