using Tavlox.Objects;
using Tavlox.Runtime;

namespace Tavlox.Game.Tests;

public sealed class FacingTests
{
    // The dark of a face drawn square to the front lies about a hundredth of its width from the middle: a flip hardly shows.
    const float MinimumGaze = 0.02f;

    /// <summary>Creatures whose faces are drawn looking the way they walk, left until flipped.</summary>
    [Theory]
    [InlineData("HedgeBlob")]
    public void Flipping_a_creature_in_the_editor_turns_its_face_the_other_way(string name)
    {
        using var game = Journey.SignedIn().OpenNewLevel();
        var entry = LevelManager.LevelObjectCur.First(entry => entry.readableName == name);
        var placed = LevelManager.Create(entry, new Vector2(20, 10), 1, 0, snap: false, memorize: false, addToData: true)!;
        var editing = LevelManager.Instance.cameraMode.behaviorCameraEdit;
        editing.CameraMain.Background = Color.White;
        editing.ReInitialize(new Vector3(20, 10, -14), zoom: 1.5f);
        game.Wait(0.5f);

        var facing = Gaze(placed.obj!);
        LevelManager.Flip(placed, memorize: false);
        game.Step(2);
        var turned = Gaze(placed.obj!);

        Assert.True(facing < -MinimumGaze && turned > MinimumGaze, $"{name} looks {facing:0.000}, then {turned:0.000}");
    }

    /// <summary>
    /// How far the dark of the face (pupils, mouth, lines) lies right of the middle of the face, in face widths.
    /// </summary>
    static float Gaze(SceneObject figure)
    {
        var head = figure.GetAllInChildren<Renderer>().Where(part => part.SceneObject.Name == Bones.Head).ToHashSet();
        var face = ScreenCapture.Take(head.Contains);
        var (left, right, dark, darkX) = (int.MaxValue, 0, 0, 0L);
        for (int y = 0; y < face.Height; y++)
            for (int x = 0; x < face.Width; x++)
            {
                var pixel = face.GetPixel(x, y);
                var brightness = (pixel.R + pixel.G + pixel.B) / 3;
                if (brightness > 0.95f)
                    continue;
                (left, right) = (Math.Min(left, x), Math.Max(right, x + 1));
                if (brightness < 0.3f)
                    (dark, darkX) = (dark + 1, darkX + x);
            }
        return ((float)darkX / dark + 0.5f - (left + right) / 2f) / (right - left);
    }
}
