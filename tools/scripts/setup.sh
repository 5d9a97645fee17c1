# Sourced by ./play, ./test and ./dev: makes sure this machine can build and run the game.
# On Debian it installs the few system libraries that are missing, and says so.
set -euo pipefail
repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
cd "$repo"

for tool in dotnet npm; do
  command -v "$tool" >/dev/null || { echo "Arcanith needs '$tool' on the PATH (the .NET 10 SDK and npm)." >&2; exit 1; }
done

# need_packages PACKAGE...: installs those Debian packages that are not installed yet.
need_packages() {
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0
  local missing=()
  for package in "$@"; do
    dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'install ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -eq 0 ] && return 0
  echo "Installing system packages: ${missing[*]}" >&2
  local sudo=""
  [ "$(id -u)" -eq 0 ] || sudo="sudo"
  $sudo apt-get update -qq >&2
  DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

need_packages libicu72 libfontconfig1 libx11-6 libxext6 libxrandr2 libxi6 libxcursor1 libxss1 libxkbcommon0
[ -d node_modules ] || npm ci --no-audit --no-fund >&2
dotnet tool restore >/dev/null
# The text tables merge by key, so that two branches that each add texts never conflict.
if git rev-parse --git-dir >/dev/null 2>&1; then
  git config merge.texts.driver 'python3 tools/scripts/merge-texts.py %O %A %B'
fi
