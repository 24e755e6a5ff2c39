/*
 * Keeps an entry in ObjectsHolder in step with the object's life. Creation, enabling and SetId
 * lead to DoRegister, disabling and destruction to DoUnregister, and the _registered flag keeps
 * either from running twice in a row.
 */
using Dravo.Tools.Components;

namespace Dravo.Tools.ObjectsHolder;

/// <summary>
/// Registers its object under <see cref="objectId"/>. With <see cref="whenActive"/> (the default) the object is
/// findable only while it is active; otherwise from its creation until it is destroyed.
/// </summary>
public sealed class ObjectId : RequiredFieldsComponent
{
    public string objectId = string.Empty;

    public bool whenActive = true;

    /// <summary>
    /// True once registration was requested, even if ObjectsHolder kept an earlier object under the
    /// same id.
    /// </summary>
    private bool _registered;

    public string Id => objectId;

    public void Register()
    {
        if (!_registered && !string.IsNullOrEmpty(objectId))
        {
            DoRegister();
        }
    }

    public void Unregister()
    {
        if (_registered)
        {
            DoUnregister();
        }
    }

    public void SetId(string id)
    {
        if (string.IsNullOrEmpty(id))
        {
            Dravo.Tools.Log.Log.Error(this, "New objectId must be not null");
            return;
        }

        // The old entry has to go before objectId changes, because ObjectsHolder looks it up by
        // the current Id.
        if (_registered)
        {
            DoUnregister();
        }

        objectId = id;
        DoRegister();
    }

    protected override void OnCreated()
    {
        if (!whenActive && !_registered && !string.IsNullOrEmpty(objectId))
        {
            DoRegister();
        }
    }

    protected override void OnEnabled() => Register();

    protected override void OnDisabled()
    {
        if (whenActive && _registered)
        {
            DoUnregister();
        }
    }

    protected override void OnDestroyed() => Unregister();

    private void DoRegister()
    {
        // Set before the call because RegisterObject runs subscribers at once, and one of them may
        // call Register or Unregister here.
        _registered = true;
        ObjectsHolder.RegisterObject(this);
    }

    private void DoUnregister()
    {
        _registered = false;
        if (!string.IsNullOrEmpty(objectId))
        {
            ObjectsHolder.UnregisterObject(this);
        }
    }
}
