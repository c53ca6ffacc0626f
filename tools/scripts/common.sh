# Shared by ./play, ./test and ./dev. Expects $root to be the repository's folder.
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# What the game and the checks open beyond the .NET SDK and a base system, as the README lists it. Sound, through ALSA, is left to
# the system: without it the game plays silent.
game_packages=(fonts-quicksand fonts-noto-cjk fonts-noto-core libfontconfig1 libgl1 libgl1-mesa-dri libglx-mesa0
  libx11-6 libxext6 libxcursor1 libxi6 libxrandr2)
screen_packages=(xvfb xauth xdotool)

# Installs whichever of the given Debian packages are missing. Other systems are left to their own fonts and drivers.
install_missing() {
  command -v dotnet >/dev/null || { echo "Install the .NET 10 SDK first, then run this again." >&2; exit 1; }
  command -v apt-get >/dev/null || return 0
  local package installed missing=() as_root=()
  # One query for all of them: a process for each would cost a noticeable part of a quick start. It fails when any of them was
  # never installed, which is no reason to stop: that is what the list below is for.
  installed=" $(dpkg-query -W -f '${Package} ${Status}\n' "$@" 2>/dev/null | awk '/ ok installed$/ { printf "%s ", $1 }' || true)"
  for package in "$@"; do
    [[ $installed == *" $package "* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  echo "Installing what Mosaira needs: ${missing[*]}"
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null ||
    echo "That did not work; carrying on without them." >&2
}

# build CONFIGURATION PROJECT [publish]: quiet unless it fails. "publish" also compiles the assemblies ahead of time, so that
# the game does not stop to compile its code the first time it uses it. The build is skipped when neither what it reads nor
# what it wrote has changed since the last one that succeeded here.
build() {
  local output stamps=$root/artifacts/stamps before tree
  local stamp=$stamps/$1-${2//\//-}${3:+-$3}
  before=$(build_inputs "$(tree_files "$2")")
  [[ -f $stamp && $(<"$stamp") == "$before $(build_outputs "$@")" ]] && return 0
  [[ -d $root/artifacts/content ]] || echo "Building Mosaira; the first time takes a minute or two."
  tree=$(list_tree)
  if put_back "$stamps" "$tree"; then
    output=$(dotnet clean "$root/$2" --configuration "$1" --verbosity quiet 2>&1) || { sort -u <<<"$output" >&2; exit 1; }
  fi
  output=$(dotnet "${3:-build}" "$root/$2" --configuration "$1" --verbosity quiet 2>&1) || { sort -u <<<"$output" >&2; exit 1; }
  mkdir -p "$stamps" && echo "$before $(build_outputs "$@")" >"$stamp" && echo "$tree" >"$stamps/tree"
}

# put_back STAMPS TREE: whether the last build that succeeded here, whichever it was, is older than a change to some file that
# still carries a time from before that build, as cp -p, tar, rsync -a or `touch -r` leave one. The compiler keeps its
# intermediate files for each configuration, shared by every build of it, and skips a source that is no newer than them; so
# such a change must be built from clean. So must any build over outputs that were built before the tree was noted at all.
put_back() {
  [[ -f $1/tree ]] || { compgen -G "$1/*" >/dev/null; return; }
  comm -13 <(LC_ALL=C sort "$1/tree") <(LC_ALL=C sort <<<"$2") |
    awk -v built="$(find "$1/tree" -printf '%T@')" '$NF <= built { found = 1 } END { exit !found }'
}

# built CONFIGURATION PROJECT [publish]: the folder that holds what build made; all of them for a solution.
built() {
  local name=${2##*/}
  [[ $name == *.slnx ]] && echo "$root/artifacts/bin" || echo "$root/artifacts/${3:-bin}/$name/${1,,}"
}

# read_projects PROJECT: the project files that its build reads, from the root: the project's own, or those a solution lists;
# every one they reference; and those that the shared build files add to every project.
read_projects() {
  local file reference seen=" " queue=() solution=$root/$1
  if [[ $1 == *.slnx ]]; then
    mapfile -t queue < <(grep -oP 'Path="\K[^"]+\.csproj' "$solution" | sed "s|^|${solution%/*}/|")
  elif [[ $1 == *.csproj ]]; then
    queue=("$root/$1")
  else
    queue=("$root/$1"/*.csproj)
  fi
  mapfile -t -O "${#queue[@]}" queue < <(cat "$root"/Directory.Build.* 2>/dev/null | grep -oP '\$\(RepoRoot\)\K[^";]+\.csproj' |
    sed "s|^|$root/|")
  while ((${#queue[@]})); do
    file=$(realpath -m --relative-to="$root" "${queue[0]}")
    queue=("${queue[@]:1}")
    [[ $seen != *" $file "* && -f $root/$file ]] || continue
    seen+="$file "
    for reference in $(grep -oP '<ProjectReference\s+Include="\K[^"]+' "$root/$file"); do
      queue+=("$root/${file%/*}/$reference")
    done
  done
  echo "$seen"
}

# A fingerprint of everything that a build reads: each file of the tree but the outputs and the folders of projects that it
# does not build, as tree_files lists them; the SDKs; and the environment, since MSBuild reads every
# variable as a property. Variables that only describe the terminal are left out, so that another window does not cost a
# build; any other difference costs one build that finds nothing to do.
terminal_variables='_|PWD|OLDPWD|SHLVL|TERM|TERM_\w+|COLORTERM|COLUMNS|LINES|WINDOWID|DISPLAY|XAUTHORITY|SSH_\w+|TMUX|TMUX_PANE|STY'
terminal_variables+='|GPG_TTY|DBUS_SESSION_BUS_ADDRESS|XDG_\w+|LS_COLORS'
build_inputs() {
  local dotnet
  dotnet=$(readlink -f "$(command -v dotnet)")
  {
    echo "$1"
    find "$dotnet" "${dotnet%/*}/sdk" "$HOME/.nuget/NuGet" -maxdepth 1 -printf '%p %s %T@\n' 2>/dev/null || true
    env | grep -Ev "^($terminal_variables)=" | sort
  } | md5sum | cut -d' ' -f1
}

# tree_files PROJECT: each file of the tree that its build may read, as list_tree lists them.
tree_files() {
  local project projects unread=()
  projects=$(read_projects "$1")
  # Should no project be found, every file counts.
  for project in "$root"/*/*/*.csproj; do
    [[ ! -f $project || $projects == " " || $projects == *" ${project#"$root"/} "* ]] || unread+=(-o -path "${project%/*}")
  done
  list_tree "${unread[@]}"
}

# list_tree [-o -path FOLDER...]: each file of the tree but the outputs and those folders, a line each: its path, its size,
# a digest of what it holds and its time, which stays last. The digest sees an edit that keeps both the size and the time,
# as one put back with `touch -r` does; the whole tree is some 6 MB, which takes about a tenth of a second to read.
list_tree() {
  local prune=(\( -path "$root/artifacts" -o -path "$root/.git" -o -path "$root/.vs" -o -path "$root/.idea" -o -path "$root/.vscode"
    "$@" \) -prune -o)
  # md5sum writes "DIGEST  PATH"; the path read as find's %P begins after the root and its slash.
  awk -v from=$((32 + 2 + ${#root} + 2)) 'FILENAME == ARGV[1] { digests[substr($0, from)] = $1; next }
    { path = substr($0, length($1) + length($2) + 3); print path, $1, (path in digests ? digests[path] : "-"), $2 }' \
    <(find "$root" -mindepth 1 "${prune[@]}" -type f -print0 | xargs -0 -r md5sum --) \
    <(find "$root" -mindepth 1 "${prune[@]}" -printf '%s %T@ %P\n')
}

# The same of what a build left, so that a build from another state of the tree, or a damaged output, is built again: its
# own folder (a solution's, those of this configuration), and the built content but for the records the content build
# keeps of its steps, which every build that runs it writes.
build_outputs() {
  local outputs=("$(built "$@")")
  [[ $2 != *.slnx ]] || outputs=("${outputs[0]}"/*/"${1,,}")
  { find "${outputs[@]}" "$root/artifacts/content" -path "$root/artifacts/content/steps" -prune -o -printf '%p %s %T@\n' \
    2>/dev/null || true; } | md5sum | cut -d' ' -f1
}
