using System.Runtime.CompilerServices;
using Dravo.Tools.Log;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Dravo.Profile;

/// <summary>
/// How the profile's records meet their JSON. Members of a record that this version does not know (written by a
/// newer one) are kept beside the record and written back with it, so a round trip through an older game loses
/// nothing. The members of a section's own record must be present: a missing one is reported (and gets its default)
/// instead of passing unnoticed.
/// </summary>
internal sealed class ProfileContractResolver : DefaultContractResolver
{
    private readonly ConditionalWeakTable<object, Dictionary<string, object?>> _unknownMembers = new();
    private readonly HashSet<Type> _sectionTypes = new();
    private readonly HashSet<(Type, string)> _reported = new();
    private readonly object _logSender;

    public ProfileContractResolver(object logSender)
    {
        _logSender = logSender;
    }

    /// <summary>Marks a section's record type; call it before the type is first read or written.</summary>
    public void AddSectionType(Type type) => _sectionTypes.Add(type);

    protected override JsonObjectContract CreateObjectContract(Type objectType)
    {
        var contract = base.CreateObjectContract(objectType);
        if (!typeof(IProfile).IsAssignableFrom(objectType))
        {
            return contract;
        }

        if (contract.ExtensionDataSetter == null && contract.ExtensionDataGetter == null)
        {
            contract.ExtensionDataValueType = typeof(JToken);
            contract.ExtensionDataSetter = (record, name, value) =>
            {
                _unknownMembers.GetOrCreateValue(record)[name] = value;
                if (_reported.Add((objectType, name)))
                {
                    Log.Warning(_logSender, string.Format("Saved member {0} of {1} is unknown to this version; it is kept as it is", name, objectType.Name));
                }
            };
            contract.ExtensionDataGetter = record => _unknownMembers.TryGetValue(record, out var members)
                ? members.Select(member => new KeyValuePair<object, object>(member.Key, member.Value!))
                : null;
        }

        if (_sectionTypes.Contains(objectType))
        {
            foreach (var property in contract.Properties)
            {
                if (property.Writable && !property.Ignored && property.Required == Required.Default)
                {
                    property.Required = Required.AllowNull;
                }
            }
        }

        return contract;
    }
}
