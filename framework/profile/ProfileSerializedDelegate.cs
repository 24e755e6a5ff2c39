/*
 * Callback shape that passes profile JSON as an immutable string, so handlers cannot alter it.
 */
namespace Dravo.Profile;

public delegate void ProfileSerializedDelegate(string profileDataJson);
