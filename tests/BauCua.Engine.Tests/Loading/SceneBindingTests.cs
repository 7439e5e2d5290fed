/*
 * Loads a small probe scene from a temporary assets folder and checks what the loader made of it:
 * bound component fields, plain values, buttons, node looks and animator motions. Most tests go
 * through Load, which writes the scene's JSON to disk and reads it back with a loader for the same
 * folder. The last test writes raw text instead, because a JsonObject cannot hold comments or
 * trailing commas. A test that wants a different scene must edit the JSON before loading, since
 * the loader sees only what is in the file.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using BauCua.Engine.Scenes;
using BauCua.Engine.Tests.Fixtures;

namespace BauCua.Engine.Tests.Loading;

public sealed class SceneBindingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test, so no scene file written by one
    /// test is seen by another.
    /// </summary>
    private readonly TempAssets assets = ProbeScene.NewAssets();

    public void Dispose() => assets.Dispose();

    private Scene Load(JsonObject? json = null)
    {
        assets.WriteScene(ProbeScene.Name, json ?? ProbeScene.Json());
        return Loaders.For(assets).Load(ProbeScene.Name);
    }

    [Fact]
    public void Fields_bind_by_their_own_name_or_by_refs()
    {
        var scene = Load();
        var probe = Assert.IsType<Probe>(scene.Components[0]);

        Assert.Same(scene.Find("pic"), probe.pic);
        Assert.Same(scene.Find("btn"), probe.btn);
        Assert.Same(scene.Find("label"), probe.label);
        // No object of this scene is called "anything", so this field can only have been bound
        // through refs; it shares its target with the label field.
        Assert.Same(scene.Find("label"), probe.anything);
        Assert.Same(scene.Find("burst"), probe.burst);
        Assert.Equal<object?>([scene.Find("p1"), scene.Find("p2")], probe.pair);
        Assert.Same(scene.Sounds["music"], probe.music);
        Assert.Same(scene.Animators["lid"], probe.lid);
    }

    [Fact]
    public void Sprite_lists_keep_the_file_order_and_their_images()
    {
        var probe = (Probe)Load().Components[0];

        Assert.Equal(["a", "b"], probe.faces.Select(s => s.Name));
        Assert.Equal(["a", "b", "c"], probe.big.Select(s => s.Name));
        Assert.Equal("images/c.png", ((Sprite)probe.big[2]).File);
    }

    [Fact]
    public void Plain_values_come_from_refs()
    {
        var probe = (Probe)Load().Components[0];

        Assert.True(probe.flag);
        Assert.Equal(7, probe.number);
        Assert.Equal(0.5, probe.ratio);
        Assert.Equal("hi", probe.word);
    }

    [Fact]
    public void A_refs_entry_can_point_a_field_at_an_object_of_another_name()
    {
        var json = ProbeScene.Json();
        // An object named "pic" still exists, so this shows that a refs entry wins over the
        // field's own name.
        json["components"]![0]!["refs"]!["pic"] = "btn";

        var scene = Load(json);

        Assert.Same(scene.Find("btn"), ((Probe)scene.Components[0]).pic);
    }

    [Fact]
    public void Buttons_call_their_component_with_the_given_text_or_none()
    {
        var scene = Load();
        var probe = (Probe)scene.Components[0];
        var helper = (Helper)scene.Components[1];

        Assert.True(scene.Find<ButtonNode>("btn")!.TryPress());
        Assert.True(scene.Find<ButtonNode>("inner")!.TryPress());
        Assert.True(scene.Find<ButtonNode>("absent")!.TryPress());
        Assert.True(scene.Find<ButtonNode>("poke")!.TryPress());

        // Four presses leave three commands: "btn" passes its text, "inner" calls a method without
        // a parameter, "absent" passes null, and "poke" goes to the helper instead, which is
        // counted below.
        Assert.Equal(["xoc", "reset", null], probe.Commands);
        Assert.Equal(1, helper.Calls);
    }

    [Fact]
    public void Objects_carry_the_file_s_look_and_tree()
    {
        var scene = Load();
        var button = scene.Find<ButtonNode>("btn")!;
        var label = scene.Find<LabelNode>("label")!;
        var burst = scene.Find<ParticleNode>("burst")!;

        Assert.Equal(new RectF(100, 0, 50, 50), button.Rect);
        Assert.Equal(("b", "Go", "ui-bold", 30f, "space"), (button.Sprite!.Name, button.Text, button.FontName, button.FontSize, button.KeyName));
        Assert.Equal(new ColorRgba(0xff, 0xe0, 0x8a), button.Color);
        Assert.Equal(new ColorRgba(0xff, 0, 0, 0x80), scene.Find<PictureNode>("pic")!.Tint);
        Assert.Equal(("hello", TextAlign.Right), (label.Text, label.Align));
        Assert.Equal((8, 1.5f, false), (burst.Count, burst.Seconds, burst.Visible));
        // Nodes is flat and in file order, with "inner" listed after "group" although it is nested
        // inside it.
        Assert.Equal(["pic", "btn", "p1", "p2", "label", "burst", "group", "inner", "poke", "absent"], scene.Nodes.Select(n => n.Name));
        Assert.Same(scene.Find("group"), scene.Find("inner")!.Parent);
        Assert.Equal((1280f, 720f, new ColorRgba(0x0b, 0x3d, 0x2e)), (scene.Width, scene.Height, scene.Background!.Value));
    }

    [Fact]
    public void Animator_parameters_get_the_motions_of_the_file()
    {
        var lid = Load().Animators["lid"];

        var shake = Assert.IsType<ShakeMotion>(lid.MotionOf("isShake"));
        var lift = Assert.IsType<LiftMotion>(lid.MotionOf("isOpen"));
        Assert.Equal((14f, 0.11f), (shake.Amplitude, shake.Period));
        Assert.Equal((new Vector2(260, -40), 0.35f), (lift.Offset, lift.Seconds));
        Assert.Equal("pic", lid.Target.Name);
    }

    [Fact]
    public void Comments_and_trailing_commas_are_accepted()
    {
        // The line break ends the inserted comment; without it the rest of the compact JSON would
        // be commented out.
        var text = ProbeScene.Json().ToJsonString().Replace("\"scene\":", "// the probe\n\"scene\":", StringComparison.Ordinal);
        // The last brace closes the root object, so {"a":1} would become {"a":1,}.
        text = text[..text.LastIndexOf('}')] + ",}";
        assets.WriteScene(ProbeScene.Name, text);

        Assert.Equal(ProbeScene.Name, Loaders.For(assets).Load(ProbeScene.Name).Name);
    }
}
