/*
 * Signature for split-test change announcements; a null appliedVariant means no variant.
 */
namespace Dravo.SplitTests;

public delegate void VariantAppliedDelegate(string testName, bool isActive, string? appliedVariant);
