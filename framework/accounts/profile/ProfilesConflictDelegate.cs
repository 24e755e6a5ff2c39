/*
 * Signature of a handler that receives a local and a cloud profile that disagree.
 */
namespace Dravo.FirebaseProfile;

public delegate void ProfilesConflictDelegate(ProfilesConflictData data);
