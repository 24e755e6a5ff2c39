using Dravo.Windows;

namespace Framework.Tests.Windows;

/// <summary>The base hooks: every transition completes inside its call.</summary>
public sealed class InstantController : WindowController
{
}
