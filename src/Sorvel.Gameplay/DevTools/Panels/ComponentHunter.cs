/*
 * Two buttons drive the panel, and the mode flag decides whether a click acts on one scene object
 * or on components of a class. Disabling looks up the typed name, switches off what it finds and
 * pushes that on the stack for the mode; enabling ignores the text and takes the top of the same
 * stack. The two stacks are independent, so changing mode leaves the other's history waiting. The
 * search for shared ids is separate: it switches nothing and leaves its result in a public list.
 */
using System.Globalization;
using Sorvel.Game.Save;

namespace Sorvel.DevTools;

/// <summary>
/// Switches scene objects, or every component of a class, off by name and back on again, last off first on; and finds
/// the save entities that share an id.
/// </summary>
public sealed class ComponentHunter : Component
{
    public Label? m_InputField;
    public Label? m_TextField;
    public List<SceneObject> duplicateIDsObjs = [];
    public bool m_SaveEnabledOnly;
    private readonly Stack<SceneObject> m_DisabledObjects = new();
    /// <summary>
    /// Each entry is the whole batch from one click and holds at least one component, which
    /// EnableComponents relies on when it reads the first.
    /// </summary>
    private readonly Stack<object[]> m_DisabledComponents = new();
    private bool m_SceneObjectMode;

    public IReadOnlyCollection<SceneObject> DisabledObjects => m_DisabledObjects;
    public IReadOnlyCollection<object[]> DisabledComponents => m_DisabledComponents;
    public bool SceneObjectMode => m_SceneObjectMode;

    /// <summary>
    /// A missing field reads as an empty name, which both disable paths answer with an error
    /// message.
    /// </summary>
    private string Input => m_InputField?.Text ?? "";

    public void Handle_OnToggleChanged(bool sceneObjectMode) => m_SceneObjectMode = sceneObjectMode;

    public void Handle_OnToggleSaveEnabledOnly(bool saveEnabledOnly) => m_SaveEnabledOnly = saveEnabledOnly;

    public void Handle_DisableClick()
    {
        if (m_SceneObjectMode)
            DisableObject(Input);
        else
            DisableComponents(Input);
    }

    public void Handle_EnableClick()
    {
        if (m_SceneObjectMode)
            EnableObject();
        else
            EnableComponents();
    }

    public void Handle_OnFindIDCollision()
    {
        duplicateIDsObjs = [];
        var firstHolders = new Dictionary<string, SceneObject>();
        foreach (var entity in Scenes.FindAll<StaticEntitySaveComponent>(includeInactive: true))
        {
            // An entity skipped here is not recorded as a first holder either, so it cannot make a
            // later one count as a duplicate.
            if (m_SaveEnabledOnly && !entity.saveEnabled)
                continue;
            // Entities with a null id share the empty key, so two of them are reported as a
            // collision.
            var id = entity.id ?? "";
            if (firstHolders.TryGetValue(id, out var first))
            {
                // Every later holder is added together with the first, so A, B and C with one id
                // give B, A, C, A.
                duplicateIDsObjs.Add(entity.SceneObject);
                duplicateIDsObjs.Add(first);
            }
            else
                firstHolders[id] = entity.SceneObject;
        }
    }

    private void DisableObject(string name)
    {
        if (name.Length == 0)
        {
            Write("<color=red>INVALID NAME: {0}</color>", name);
            return;
        }
        if (Scenes.FindObject(name) is not { } found)
        {
            Write("<color=red>NOT FOUND: {0}</color>", name);
            return;
        }
        Write("<color=green>Found: {0}.</color>", name);
        found.Active = false;
        m_DisabledObjects.Push(found);
    }

    private void DisableComponents(string typeName)
    {
        if (FindType(typeName) is not { } type)
        {
            Write("<color=red>ERR! Invalid target: {0}</color>", typeName);
            return;
        }
        Write("<color=green>Hunting: {0} ...</color>", typeName);
        // The test also accepts subclasses, and implementers when the name is that of an
        // interface.
        object[] found = [.. Scenes.FindAll<Component>().Where(type.IsInstanceOfType)];
        if (found.Length > 0)
        {
            m_DisabledComponents.Push(found);
            foreach (var each in found)
                Switch(each, on: false);
        }
        Write("<color=green>Found {0}: {1}.</color>", typeName, found.Length);
    }

    private void EnableObject()
    {
        // The entry is only peeked at here and popped after the switch, so an exception in between
        // leaves it on the stack.
        if (!m_DisabledObjects.TryPeek(out var top))
        {
            Write("<color=red>EMPTY SceneObject POOL </color>");
            return;
        }
        Write("<color=green>Activate: {0}.</color>", top.Name);
        top.Active = true;
        m_DisabledObjects.Pop();
    }

    private void EnableComponents()
    {
        if (!m_DisabledComponents.TryPeek(out var top))
        {
            Write("<color=red>EMPTY Component POOL </color>");
            return;
        }
        // The name shown is that of the first component's scene object, not the class that was
        // typed.
        Write("Enabled {0}: {1}", NameOf(top[0]), top.Length);
        foreach (var each in top)
            Switch(each, on: true);
        m_DisabledComponents.Pop();
    }

    /// <summary>
    /// The name must include its namespace and match in case; the first assembly that has it wins.
    /// The empty name is caught first because Assembly.GetType throws on it.
    /// </summary>
    private static Type? FindType(string fullName) =>
        fullName.Length == 0
            ? null
            : AppDomain
                .CurrentDomain.GetAssemblies()
                .Select(assembly => assembly.GetType(fullName))
                .FirstOrDefault(type => type is not null);

    /// <summary>A component is switched by itself; whatever else was found goes with its scene object.</summary>
    private static void Switch(object found, bool on)
    {
        switch (found)
        {
            case Component component:
                component.Enabled = on;
                break;
            case Transform transform:
                transform.SceneObject.Active = on;
                break;
            case SceneObject sceneObject:
                sceneObject.Active = on;
                break;
        }
    }

    private static string NameOf(object found) =>
        found switch
        {
            Component component => component.SceneObject.Name,
            SceneObject sceneObject => sceneObject.Name,
            _ => found.ToString() ?? "",
        };

    private void Write(string format, params object[] values)
    {
        if (m_TextField is not null)
            m_TextField.Text = string.Format(CultureInfo.InvariantCulture, format, values);
    }
}
