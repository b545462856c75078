using Engine;
using Localization;

namespace Pawmead;

/// <summary>
/// Opens one screen over the start scene (--screen), the way the game opens it, with sample words where the screen
/// needs some: to look at a screen's template without playing up to it.
/// </summary>
internal static class ScreenPreview
{
    public static void OpenWhenLoaded(string sceneName, string path)
    {
        void OnLoaded(Scene scene, LoadSceneMode mode)
        {
            if (scene.name != sceneName) return;
            SceneManager.sceneLoaded -= OnLoaded;
            Open(path);
        }
        SceneManager.sceneLoaded += OnLoaded;
    }

    private static void Open(string path)
    {
        var template = Resources.Load<SceneObject>(path);
        var type = template?.GetComponent<Screen.BaseScreen>()?.GetType();
        if (type == null || Screen.Display.Path + type.Name != path)
        {
            EngineLog.Error($"--screen {path}: no screen template there.");
            return;
        }
        // The words come from the localisation tab; the start scene does not load it.
        if (!DataLibrary.IsLoaded) DataLibrary.Load();

        var add = typeof(Screen.Display).GetMethod(nameof(Screen.Display.Add))!.MakeGenericMethod(type);
        var screen = (Screen.BaseScreen)add.Invoke(null, [-1])!;
        switch (screen)
        {
            case Screen.PopupScreen popup:
                popup.Init(Translator.GetWord(WordIds.CloudSave.Title), Translator.GetWord(WordIds.CloudSave.Body),
                    Translator.GetWord(WordIds.CloudSave.Confirm), Translator.GetWord(WordIds.CloudSave.Cancel), null, null);
                break;
            case Screen.LoadingGameScreen loading:
                loading.Init();
                loading.SetDetailsText(Translator.GetWord(WordIds.Loading.Connecting));
                loading.SetDetailsText(Translator.GetWord(WordIds.Loading.Offline));
                break;
            case Screen.ConfirmPurchaseScreen confirm:
            {
                confirm.Init(null, null, null);
                var dog = DataLibrary.GetDogWithID("pirate_dog_01");
                var booth = PhotoBooth.Instance;
                if (dog != null && booth != null)
                {
                    var texture = booth.GetTexture();
                    booth.Render(DogBuilder.BuildDog(dog.ID, "pirate_costume_01", "pirate_hat_01"), texture, RenderLocation.Front, destroy: true);
                    confirm.SetTexture(texture);
                }
                confirm.SetItemName(dog?.name ?? "");
                confirm.SetCost(dog?.cost ?? 0);
                break;
            }
            case Screen.IAPScreen store:
                store.Init(null);
                break;
            default:
                type.GetMethod("Init", Type.EmptyTypes)?.Invoke(screen, null);
                break;
        }
        EngineLog.Info($"Showing {path}.");
    }
}
