/*
 * Finds component classes of the game assembly that nothing uses. Used types are gathered in
 * m_Used from two sides: Visit walks the live objects of assets, panels and scenes, and CallsIn
 * reads compiled metadata for generic calls that name a component. The test method runs both
 * before it compares, since a type missing from m_Used is reported as unused. Both sets belong to
 * the instance, and xUnit makes a new one for each test.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Ombrel.Tests;

public class ComponentUseTests
{
    private static readonly Assembly s_Game = typeof(GameArchitecture).Assembly;
    private static readonly Assembly s_Content = typeof(OmbrelContent).Assembly;

    /// <summary>
    /// Compares by reference, so equal but distinct objects are each walked, and a cycle, such as a
    /// component to its owner and back, ends.
    /// </summary>
    private readonly HashSet<object> m_Visited = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Type> m_Used = [];

    [Fact]
    public void EveryComponentIsPlacedByTheContentOrMadeByTheGame()
    {
        ContentCatalog content = OmbrelContent.Create();
        VisitAssetsAndPanels(content);
        foreach (string scene in content.Scenes.Keys)
            VisitScene(scene);
        m_Used.UnionWith(CallsIn(s_Game).Select(ComponentMadeBy).OfType<Type>());

        IEnumerable<Type> components = s_Game.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(Component)));
        // A class passes if a used type is that class or derives from it, so a concrete base class
        // is covered by its subclass.
        Type[] unused = [.. components.Where(type => !m_Used.Any(type.IsAssignableFrom))];
        Assert.True(unused.Length == 0, $"Nothing places or makes: {string.Join(", ", unused.Select(type => type.Name))}");
    }

    /// <summary>
    /// Takes the component class from a call's type argument: Add and GetOrAdd carry it on the
    /// method, the Instance getter of PersistentService on its declaring class. Other calls give
    /// null, which the caller drops with OfType.
    /// </summary>
    private static Type? ComponentMadeBy(MethodBase call) => call switch
    {
        { Name: nameof(SceneObject.Add) or nameof(SceneObject.GetOrAdd) } when call.DeclaringType == typeof(SceneObject) => call.GetGenericArguments()[0],
        { Name: "get_Instance", DeclaringType: { Name: "PersistentService`1" } service } => service.GetGenericArguments()[0],
        _ => null,
    };

    private static Type? PanelOpenedBy(MethodBase call) =>
        call is { Name: nameof(Panels.Open) or nameof(Panels.OpenAsync) } && call.DeclaringType == typeof(Panels) ? call.GetGenericArguments()[0] : null;

    /// <summary>Among them is every generic method, and every method of a generic class, that the assembly calls with a named class.</summary>
    private static IEnumerable<MethodBase> CallsIn(Assembly assembly)
    {
        using var file = new PEReader(File.OpenRead(assembly.Location));
        MetadataReader metadata = file.GetMetadataReader();
        // Metadata rows are numbered from 1. MethodSpec rows are generic methods with their type
        // arguments; member references include members of constructed generic classes, such as the
        // Instance getter matched above.
        IEnumerable<EntityHandle> calls = Enumerable.Range(1, metadata.GetTableRowCount(TableIndex.MethodSpec))
            .Select(row => MetadataTokens.EntityHandle(TableIndex.MethodSpec, row))
            .Concat(metadata.MemberReferences.Select(member => (EntityHandle)member));
        // Collected before the return, because the reader is closed on leaving and a lazy query
        // would run after that. Calls whose type arguments are still open are dropped, as they
        // name no class.
        return [.. calls.Select(Resolve).OfType<MethodBase>().Where(call => !call.ContainsGenericParameters)];

        MemberInfo? Resolve(EntityHandle call)
        {
            try
            {
                return assembly.ManifestModule.ResolveMember(MetadataTokens.GetToken(call));
            }
            catch (ArgumentException)
            {
                // The call stands in generic code, where it names no class.
                return null;
            }
        }
    }

    /// <summary>A panel counts only if it has a layout and some code opens it.</summary>
    private void VisitAssetsAndPanels(ContentCatalog content)
    {
        using TestApp app = TestApp.InScene();
        foreach (string path in content.Assets.Keys)
            Visit(Resources.Load<object>(path));
        // Both assemblies are searched, so a panel that only the content opens is visited too.
        foreach (Type panel in CallsIn(s_Game).Concat(CallsIn(s_Content)).Select(PanelOpenedBy).OfType<Type>().Distinct())
        {
            PanelLayout layout = Resources.Require<PanelLayout>(PanelLayout.PathOf(panel));
            // The panel is known only as a Type here, so it is made by reflection, which needs a
            // public parameterless constructor.
            Visit(Template.Build(panel.Name, root =>
                layout.Build(UiRect.Create(panel.Name, root.Transform).Owner.Add((Panel)Activator.CreateInstance(panel)!))));
        }
    }

    private void VisitScene(string scene)
    {
        using Playtest game = Playtest.InScene(scene);
        Visit(SceneObject.FindComponents<Component>(includeInactive: true));

        // The nursery stands one specimen at a time.
        for (int specimen = 0; scene == "Dev_Plants" && specimen < 24; specimen++)
        {
            // Only Dev_Plants gets here; for another scene the loop's condition is false at once.
            game.Press(Key.N);
            Visit(SceneObject.FindComponents<Component>());
        }
    }

    /// <summary>Follows settings too, since a template may be known only to the component that clones it.</summary>
    private void Visit(object? value)
    {
        // Add returns false for an object met before, so each is walked once.
        if (value is null or string or ValueType || !m_Visited.Add(value))
            return;

        switch (value)
        {
            case SceneObject owner:
                Visit(owner.GetAllInChildren<Component>(includeInactive: true));
                break;
            // Matches collections of reference types only: a list of structs is no
            // IEnumerable<object> and falls to the default case.
            case IEnumerable<object> items:
                foreach (object item in items)
                    Visit(item);
                break;
            default:
                // Classes that are no components land here too; the final check looks up
                // components alone.
                m_Used.Add(value.GetType());
                // Going up to the owner brings in the components beside and below this one, as
                // when a setting points at a single component of a template.
                Visit((value as Component)?.Owner);
                // Only public instance fields are followed: an object held just by a private field
                // or a property is not reached from here.
                foreach (FieldInfo setting in value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                    Visit(setting.GetValue(value));
                break;
        }
    }
}
