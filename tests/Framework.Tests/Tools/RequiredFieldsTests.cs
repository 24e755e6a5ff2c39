/*
 * Checks the validation that logs an error for each configured field left unset on a component.
 * The first tests call ValidateRequiredFields on a single component, and the last runs
 * RequiredFieldsCheck over templates and defined scenes, which returns the number of unset fields.
 * Configured and its base class supply one field for each rule, so adding or reordering fields
 * there changes the expected names and counts.
 */
using Dravo.Tools.Components;
using GameEngine;

namespace Framework.Tests.Tools;

public class RequiredFieldsTests
{
    [Fact]
    public void Each_unset_configured_field_logs_its_own_error_with_location()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("Root");
        var panel = new SceneObject("Panel", parent).AddComponent<Configured>();
        // Assigned and then destroyed, so Target holds a non-null reference to a dead object,
        // which has to count as unset.
        var gone = new SceneObject("gone");
        panel.Target = gone;
        panel.Optional = null;
        EngineObject.DestroyImmediate(gone);
        using var log = new LogCapture();

        panel.ValidateRequiredFields();

        Assert.Equal(
            new[] { "Target", "label", "_icon", "Inherited" }.Select(f =>
                "[Configured] Field <b>" + f + "</b> not set in component <b>Configured</b> with hierarchy <b>Root/Panel</b>\nat Root/Panel"),
            log.Errors);
    }

    [Fact]
    public void Set_fields_value_types_empty_strings_and_exempt_fields_log_nothing()
    {
        using var host = new HeadlessHost();
        var panel = new SceneObject("P").AddComponent<Configured>();
        panel.Target = new SceneObject("t");
        // For a string only null counts as unset, so an empty one passes.
        panel.label = string.Empty;
        panel.SetIcon(new SceneObject("i"));
        panel.Inherited = "x";
        using var log = new LogCapture();

        panel.ValidateRequiredFields();

        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Check_runs_over_templates_and_every_defined_scene()
    {
        using var host = new HeadlessHost();
        Assert.Equal(0, RequiredFieldsCheck.ValidateDefinedScenes());

        var template = SceneObject.CreateTemplate("T");
        // The component sits on a child, so the check has to search below the template's root.
        new SceneObject("child", template).AddComponent<Configured>();
        Scenes.Define("A", "A", _ => new SceneObject("x").AddComponent<Configured>());
        Scenes.Define("B", "B", _ =>
        {
            var complete = new SceneObject("y").AddComponent<Configured>();
            // Pointing the fields at the component's own object is enough to count as set.
            complete.Target = complete.SceneObject;
            complete.label = "l";
            complete.SetIcon(complete.SceneObject);
            complete.Inherited = "i";
        });

        Assert.Equal(4, RequiredFieldsCheck.ValidateTemplates(new[] { template }));
        // Scene A contributes four errors (Target, label, _icon and Inherited) and the completed
        // component in B none, although its Optional is still null.
        Assert.Equal(4, RequiredFieldsCheck.ValidateDefinedScenes());
    }

    public abstract class ConfiguredBase : RequiredFieldsComponent
    {
        public string? Inherited;

        /// <summary>
        /// A private field of a base class is left out of the report even with this attribute, as
        /// the expected list in the first test shows.
        /// </summary>
        [Serialized]
        private string? _privateBase = null;

        public string? PrivateBase => _privateBase;
    }

    public sealed class Configured : ConfiguredBase
    {
        public SceneObject? Target;

        public string? label;

        [NotRequiredField]
        public SceneObject? Optional;

        /// <summary>
        /// A value type cannot be null, so it is never reported.
        /// </summary>
        public int count;

        /// <summary>
        /// The attribute brings this private field into the check; _runtimeOnly, which lacks it, is
        /// ignored.
        /// </summary>
        [Serialized]
        private SceneObject? _icon;

        private SceneObject? _runtimeOnly = null;

        public SceneObject? RuntimeOnly => _runtimeOnly;

        public void SetIcon(SceneObject icon) => _icon = icon;
    }
}
