/*
 * Signature of a handler told whether the cloud profile was the one chosen.
 */
namespace Dravo.FirebaseProfile;

public delegate void SetProfileAfterConflictEventDelegate(bool isRemoteProfileSelected);
