/*
 * Plays a one-second clip through an Animator and checks that its curves reach the sprite's colour
 * and the material offset of a child, without touching the material of an unrelated sphere.
 */
using Vorna.Platform.Animation;
using Vorna.Platform.Rendering;
using Vorna.Platform.Testing;

namespace Vorna.Platform.Tests.Rendering;

public class AnimatedRendererTests
{
    [Fact]
    public void Clips_drive_sprite_tint_and_the_own_material_texture_offset()
    {
        using var run = new HeadlessRun();
        SpriteRenderer? sprite = null;
        MeshRenderer? eye = null;
        Renderer? other = null;
        run.BootWith(_ =>
        {
            var root = new GameObject("Pet");
            var clip = new AnimationClip("look", loop: false);
            clip.SetCurve("", "color.a", AnimationCurve.Linear(0f, 1f, 1f, 0f));
            // The first argument is a path below the animated object: "Eye" matches the child's
            // name, and the empty path used above means the root itself.
            clip.SetCurve("Eye", "mainTextureOffset.x", AnimationCurve.Constant(0f, 1f, 0.25f));
            var controller = new AnimatorController("pet");
            controller.AddLayer("Base", 1f).AddState("look", clip);
            sprite = root.AddComponent<SpriteRenderer>();
            var eyeGo = PrimitiveMeshes.CreateObject(PrimitiveType.Sphere, "Eye");
            eyeGo.Transform.SetParent(root.Transform);
            eye = eyeGo.GetComponent<MeshRenderer>();
            other = PrimitiveMeshes.CreateObject(PrimitiveType.Sphere, "Other").GetComponent<MeshRenderer>();
            root.AddComponent<Animator>().RuntimeAnimatorController = controller;
        });
        // Runs past the clip's end. As it does not loop, alpha holds its last value, 0.
        run.StepSeconds(1.1f);
        Assert.Equal(0f, sprite!.Color.a, 2);
        Assert.Equal(0.25f, eye!.Material.MainTextureOffset.X, 3);
        // An offset written to a material shared by both spheres would show up here.
        Assert.Equal(0f, other!.SharedMaterial!.MainTextureOffset.X);
    }
}
