using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Binders;
namespace Zuthrane.Game.Framework.Views;

/// <summary>
/// Builds a view in code the way a scene editor places one: an object tree with its context behaviour, binders by
/// binding name, converters, setters, commands, triggers and collection templates, each member set up before it
/// runs. The tree is built as a template (no hooks run while it is assembled); <see cref="Instantiate"/> makes a
/// live copy, whose members register with its context behaviour as they come to life, exactly as a loaded scene's.
/// </summary>
/// <example>
/// <code>
/// var dialog = ViewBuilder.Create("CommonDialog").Add&lt;Canvas&gt;().Fill()
///     .Child("Title", title => title.At(25, 900, 700, 80).Label("Title"))
///     .Child("Ok", ok => ok.At(25, 300, 340, 80).Button("SelectOK").Child("Label", l => l.Fill().Label("YES")))
///     .Child("List", list => list.Fill().Collection("Items", item => item
///         .ItemButton("SelectItem")
///         .Child("Name", name => name.Label("Name", "Lv.{0}"))))
///     .Trigger&lt;MyOpenTrigger&gt;("Open")
///     .Instantiate();
/// dialog.Bind(new CommonDialogContext());
/// </code>
/// </example>
public sealed class ViewBuilder
{
    private ViewBuilder(SceneObject target)
    {
        Object = target;
    }

    /// <summary>The object being built (part of a template until instantiated).</summary>
    public SceneObject Object { get; }

    /// <summary>Starts a view: a template root carrying a context behaviour.</summary>
    public static ViewBuilder Create(string name) => Plain(name).Context();

    /// <summary>Starts a template root without a context behaviour, for parts placed inside other views.</summary>
    public static ViewBuilder Plain(string name) => new(SceneObject.CreateTemplate(name));

    /// <summary>Adds a child object and builds it; returns this builder, so siblings chain.</summary>
    public ViewBuilder Child(string name, Action<ViewBuilder>? build = null)
    {
        var child = new ViewBuilder(new SceneObject(name, Object));
        build?.Invoke(child);
        return this;
    }

    /// <summary>Builds more of this object with a shared piece (a panel's children, say); returns this builder.</summary>
    public ViewBuilder With(Action<ViewBuilder> build)
    {
        build(this);
        return this;
    }

    /// <summary>Gives this object its own context behaviour, so the members below bind to another context.</summary>
    public ViewBuilder Context() => Add<ContextBehaviour>();

    /// <summary>A context behaviour that shows the context held in the property <paramref name="path"/> of the enclosing context.</summary>
    public ViewBuilder SubContext(string path) => Context().Bind<ContextBinder>(path);

    /// <summary>Adds any component (a widget, a converter, an effect) and sets it up.</summary>
    public ViewBuilder Add<TComponent>(Action<TComponent>? configure = null)
        where TComponent : Component, new()
    {
        var component = new TComponent();
        configure?.Invoke(component);
        Object.AddComponent(component);
        return this;
    }

    /// <summary>A binder following the property <paramref name="path"/>.</summary>
    public ViewBuilder Bind<TBinder>(string path, Action<TBinder>? configure = null)
        where TBinder : Binder, new() =>
        Add<TBinder>(binder =>
        {
            binder.Path = path;
            configure?.Invoke(binder);
        });

    /// <summary>A converter for the binder on the same object.</summary>
    public ViewBuilder Convert<TConverter>(Action<TConverter>? configure = null)
        where TConverter : Converter, new() => Add(configure);

    /// <summary>Shows this object while the boolean property at <paramref name="path"/> is true (or false, with inverse).</summary>
    public ViewBuilder ActiveWhen(string path, bool inverse = false) =>
        Bind<ActivateBinder>(path, binder => binder.Inverse = inverse);

    /// <summary>A setter writing something of this object into the property <paramref name="path"/>.</summary>
    public ViewBuilder Set<TSetter>(string path)
        where TSetter : Component, IPathSetter, new() =>
        Add<TSetter>(setter => setter.Path = path);

    /// <summary>A command raising the event <paramref name="path"/> of the context.</summary>
    public ViewBuilder Command<TCommand>(string path, Action<TCommand>? configure = null)
        where TCommand : Command, new() =>
        Add<TCommand>(command =>
        {
            command.Path = path;
            configure?.Invoke(command);
        });

    /// <summary>A trigger reacting to the event <paramref name="path"/> of the context.</summary>
    public ViewBuilder Trigger<TTrigger>(string path, Action<TTrigger>? configure = null)
        where TTrigger : DataTrigger, new() =>
        Add<TTrigger>(trigger =>
        {
            trigger.Path = path;
            configure?.Invoke(trigger);
        });

    /// <summary>Item views under this object, one per item of the collection <paramref name="path"/>.</summary>
    /// <param name="item">Builds the item template; its root carries its own context behaviour.</param>
    public ViewBuilder Collection(string path, Action<ViewBuilder> item) =>
        Collection<CollectionTemplateCollectionBinder>(path, item);

    /// <summary>A collection binder of a given kind (anchored, eggs, ...) with its item template.</summary>
    public ViewBuilder Collection<TBinder>(string path, Action<ViewBuilder> item, Action<TBinder>? configure = null)
        where TBinder : CollectionTemplateCollectionBinder, new()
    {
        var template = Create(Object.Name + "Item");
        item(template);
        return Add<TBinder>(binder =>
        {
            binder.Path = path;
            binder.ItemTemplate = template.Object.GetComponent<ContextBehaviour>();
            configure?.Invoke(binder);
        });
    }

    /// <summary>A label showing the property <paramref name="path"/>, through a format such as "Lv.{0}".</summary>
    public ViewBuilder Label(string path, string format = "") =>
        Add<Label>().Bind<TextLabelBinder>(path, binder => binder.Format = format);

    /// <summary>A label with a fixed text.</summary>
    public ViewBuilder Text(string text) => Add<Label>(label => label.Text = text);

    /// <summary>A button (with the image that catches the pointer) whose click raises <paramref name="eventName"/>.</summary>
    public ViewBuilder Button(string eventName) =>
        Add<Image>().Add<Button>().Command<ButtonClickEventCommand>(eventName);

    /// <summary>Makes this button its panel's way back: the back key (Escape) presses it while a tap would reach it.</summary>
    public ViewBuilder BackKey() => Add<BackKeyButton>();

    /// <summary>Makes this button its dialog's OK: the confirm key (Enter) presses it while a tap would reach it.</summary>
    public ViewBuilder ConfirmKey() => Add<ConfirmKeyButton>();

    /// <summary>A button of an item view: its click raises <paramref name="eventName"/> with the item's context.</summary>
    public ViewBuilder ItemButton(string eventName) =>
        Add<Image>().Add<Button>().Command<ButtonClickContextEventCommand>(eventName);

    /// <summary>A slider showing the float property <paramref name="path"/>.</summary>
    public ViewBuilder Slider(string path, float min = 0f, float max = 1f) =>
        Add<Slider>(slider => { slider.MinValue = min; slider.MaxValue = max; }).Bind<SliderBinder>(path);

    /// <summary>An input field whose text is written into the string property <paramref name="path"/>.</summary>
    public ViewBuilder InputField(string path) =>
        Add<Image>().Add<InputField>().Add<TextInputFieldSetter>(setter => setter.Path = path);

    /// <summary>Places this object's box with its lower-left corner at (x, y) of its parent's, in layout units.</summary>
    public ViewBuilder At(float x, float y, float width, float height) => Layout(box =>
    {
        box.AnchorMin = Vector2.Zero;
        box.AnchorMax = Vector2.Zero;
        box.Pivot = Vector2.Zero;
        box.AnchoredPosition = new Vector2(x, y);
        box.SizeDelta = new Vector2(width, height);
    });

    /// <summary>Stretches this object's box over its parent's.</summary>
    public ViewBuilder Fill() => Layout(box => box.Fill());

    /// <summary>Sets the layout box of this object.</summary>
    public ViewBuilder Layout(Action<LayoutBox> configure)
    {
        configure(Object.Box);
        return this;
    }

    /// <summary>Starts this object hidden, as an editor's inactive object.</summary>
    public ViewBuilder Inactive()
    {
        Object.SetActive(false);
        return this;
    }

    /// <summary>
    /// A live copy under <paramref name="parent"/>, or at the top level of the active scene; returns its context
    /// behaviour (the first on the copy's root, or in its tree).
    /// </summary>
    public ContextBehaviour Instantiate(SceneObject? parent = null)
    {
        var copy = SceneObject.Instantiate(Object, parent);
        return copy.GetComponent<ContextBehaviour>()
            ?? copy.GetComponentInChildren<ContextBehaviour>(includeInactive: true)
            ?? throw new InvalidOperationException($"View \"{Object.Name}\" has no context behaviour");
    }

    /// <summary>A live copy without requiring a context behaviour.</summary>
    public SceneObject InstantiateObject(SceneObject? parent = null) => SceneObject.Instantiate(Object, parent);
}
