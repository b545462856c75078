/*
 * Tests the two booths that draw a dog model into a texture. PhotoBooth lends textures from a pool
 * and draws either a live dog on each frame or a single still, while PreviewBooth shows one dog
 * that the player turns by dragging. The constructor creates both from their templates and steps a
 * frame before a test touches them. The cameras' renderCount is how the tests tell when a picture
 * was drawn, so the number of frame steps between checks matters.
 */
using System.Numerics;
using Engine;
using Game.Tests.Meta.DogModel;

namespace Game.Tests.Meta.Booth;

[Collection("Engine")]
public sealed class BoothTests : IDisposable
{
    private readonly HeadlessGame _game = DogModels.NewGame();
    private readonly PhotoBooth _photo;
    private readonly PreviewBooth _preview;

    public BoothTests()
    {
        _photo = Resources.Instantiate(PhotoBooth.TemplatePath)!.GetComponent<PhotoBooth>()!;
        _preview = Resources.Instantiate(PreviewBooth.TemplatePath)!.GetComponent<PreviewBooth>()!;
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_pool_makes_textures_only_when_none_is_free_and_takes_them_all_back()
    {
        var a = _photo.GetTexture();
        var b = _photo.GetTexture();
        var c = _photo.GetTexture();
        Assert.Equal(3, new[] { a, b, c }.Distinct().Count());
        Assert.All(new[] { a, b, c }, t => Assert.Equal((512, 1024), (t.width, t.height)));

        _photo.ReturnTexture(b);
        // The repeated return and the null must both leave the pool alone. Had b been listed
        // twice, the free count further down would be 4 instead of 3.
        _photo.ReturnTexture(b);
        _photo.ReturnTexture(null);
        Assert.Same(b, _photo.GetTexture());

        _photo.ReturnAllTextures();
        Assert.Empty(_photo.usedTextures);
        Assert.Equal(3, _photo.freeTextures.Count);
        Assert.Contains(_photo.GetTexture(), new[] { a, b, c });
    }

    [Fact]
    public void A_still_portrait_parks_the_live_dog_draws_once_and_can_throw_its_model_away()
    {
        var live = DogBuilder.BuildDog("pawmead_dog_01", "", "");
        _photo.SetLive(live, _photo.GetTexture(), RenderLocation.Front);
        _game.Step();
        _game.Step();
        // One draw for each of the two frames: a live dog is drawn again on every step.
        Assert.Equal(2, _photo.cam!.renderCount);

        var still = DogBuilder.BuildDog("robo_dog_04", "", "robo_hat_03");
        var texture = _photo.GetTexture();
        _photo.Render(still, texture, RenderLocation.TopDown, destroy: true);
        // The third draw happened inside Render, with no frame step in between. The live dog is
        // let go at the same time: switched off and moved to emptyPosition, but not destroyed.
        Assert.Equal(3, _photo.cam.renderCount);
        Assert.Same(texture, _photo.cam.targetTexture);
        Assert.Null(_photo.liveObject);
        Assert.False(live.activeSelf);
        Assert.Equal(_photo.emptyPosition, live.transform.position);
        Assert.Equal(_photo.hatCameraPos, _photo.cam.transform.localPosition);

        _game.Step();
        // Written with == because the variable still holds a reference; the engine's operator
        // reports a destroyed object as equal to null. A frame has to pass before this is checked.
        Assert.True(still == null);
        Assert.Equal(3, _photo.cam.renderCount);
    }

    [Fact]
    public void A_posed_dog_is_seen_only_by_its_booth_turned_three_quarters_at_its_own_size()
    {
        var model = DogBuilder.BuildDog("pirate_dog_03", "pirate_costume_01", "pirate_hat_01");
        // A scale other than 1 is set first, so that the check below proves the booth resets it.
        model.transform.localScale = new Vector3(3f);
        _photo.SetLive(model, _photo.GetTexture(), RenderLocation.Front);
        Assert.Equal(_photo.transform.position, model.transform.position);
        Assert.Equal(Vector3.One, model.transform.localScale);
        // Unit quaternions with a dot product near 1 describe the same rotation, and the margin
        // allows for rounding.
        Assert.True(Quaternion.Dot(QuaternionX.Euler(PhotoBooth.PoseEuler), model.transform.rotation) > 0.9999f);
        Assert.All(model.GetComponentsInChildren<MeshRenderer>(true), r => Assert.Equal(BoothLayers.PhotoBooth, r.renderLayer));
        Assert.True(_photo.cam!.DrawsLayer(BoothLayers.PhotoBooth));
        // Both halves are needed: the model's renderers move to the booth's layer, and the booth's
        // camera leaves out layer 0, so neither shows up in the other's picture.
        Assert.False(_photo.cam.DrawsLayer(0));
    }

    [Fact]
    public void The_preview_turns_by_a_drag_on_its_view_only_while_a_dog_is_shown()
    {
        var view = SceneObject.CreateUI("View").AddComponent<Screen.Utility.JuicyButton>();
        var other = SceneObject.CreateUI("Other").AddComponent<Screen.Utility.JuicyButton>();
        _preview.SetSelectable(view);
        // No dog has been set yet, so this drag must be ignored rather than stored and applied
        // once one appears.
        _preview.Drag(view, new Vector2(100f, 0f));
        _game.Step();
        Assert.Equal(Quaternion.Identity, _preview.transform.rotation);

        var model = DogBuilder.BuildDog("pawmead_dog_01", "", "");
        _preview.SetRenderObject(model, resetRotation: true);
        _game.Step();
        Assert.Equal((600, 750), (_preview.RenderTexture.width, _preview.RenderTexture.height));
        Assert.Equal(1, _preview.cam!.renderCount);

        // Only the button given to SetSelectable turns the dog; the same drag from another one
        // changes nothing.
        _preview.Drag(other, new Vector2(100f, 0f));
        Assert.Equal(Quaternion.Identity, _preview.transform.rotation);
        _preview.Drag(view, new Vector2(100f, 0f));
        Assert.NotEqual(Quaternion.Identity, _preview.transform.rotation);

        _preview.SetRenderObject(model, resetRotation: true);
        Assert.Equal(Quaternion.Identity, _preview.transform.rotation);
        _preview.RemoveRenderObject();
        Assert.False(_preview.HasRenderObject());
        Assert.False(model.activeSelf);
        _game.Step();
        // Still 1, from the single step made while the dog was shown: with the model removed, the
        // camera does not draw.
        Assert.Equal(1, _preview.cam.renderCount);
    }

    [Fact]
    public void Dragging_the_mouse_across_the_shops_view_turns_the_dog_round()
    {
        var viewRt = Screen.ScreenKit.Centered("DogView", Screen.Display.Root, Vector2.Zero, new Vector2(300f, 375f));
        // The fill is created with raycast on, so that the simulated pointer has something to hit
        // within the view.
        Screen.ScreenKit.Fill(viewRt, Color.white, raycast: true);
        var view = viewRt.sceneObject.AddComponent<Screen.Utility.JuicyButton>();
        _preview.SetSelectable(view);
        _preview.SetRenderObject(DogBuilder.BuildDog("pawmead_dog_01", "", ""), resetRotation: true);
        _game.Step();

        var mouse = new UiTestDriver(_game.Host);
        var centre = UiTestDriver.CenterOf(view);
        mouse.Drag(centre, centre + new Vector2(200f, 0f));
        // Dragging 200 to the right turns the yaw negative by more than 45 degrees. The pitch
        // stays at exactly 0 because the drag has no vertical part.
        Assert.True(_preview.pitchYaw.yaw < -45f);
        Assert.Equal(0f, _preview.pitchYaw.pitch);

        // This drag starts 500 to the right of the centre, outside a view that reaches only 150
        // each way. At the first drag's rate, another 300 would add over 67 degrees and break the
        // -100 bound.
        mouse.Drag(UiTestDriver.CenterOf(view) + new Vector2(500f, 0f), UiTestDriver.CenterOf(view) + new Vector2(800f, 0f));
        Assert.True(_preview.pitchYaw.yaw < -45f && _preview.pitchYaw.yaw > -100f);
    }
}
