/// <summary>A launched shot that flies its ballistic path and leaves no trail.</summary>
public class BulletDrug1 : BallisticFlight;
